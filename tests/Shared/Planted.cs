namespace Tarnwick.Testing;

/// <summary>What a careless or hostile user leaves in the data folder, where the runtime has no call to make it.</summary>
public static class Planted
{
    /// <summary>A named pipe: whatever opens it to read waits for a writer.</summary>
    public static void Pipe(string path) => Require(SmallDisk.Run("mkfifo", path));

    /// <summary>A second name for a file.</summary>
    public static void HardLink(string path, string target) => Require(SmallDisk.Run("ln", target, path));

    static void Require(string? refusal)
    {
        if (refusal is not null)
            Assert.Skip($"This system cannot make it: {refusal}");
    }
}
