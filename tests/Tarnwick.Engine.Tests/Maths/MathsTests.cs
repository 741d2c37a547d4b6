/*
 * Fixes the conventions for turning, parenting and random draws. Rotation and transform tests
 * compare through Near, which allows a distance of 0.01 for rounding. Replayed random draws are
 * compared exactly, because a saved state must reproduce them.
 */
namespace Tarnwick.Engine.Tests.Maths;

public class MathsTests
{
    static void Near(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");

    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y_in_a_left_handed_world()
    {
        Near(Vec3.Right, Quat.Euler(0, 90, 0) * Vec3.Forward);
        Near(Vec3.Down, Quat.Euler(90, 0, 0) * Vec3.Forward);
        Near(Vec3.Up, Quat.Euler(0, 0, 90) * Vec3.Right);
        // Tells the orders of turning apart: z takes right to up, x takes up to forward, and y
        // takes forward back to right.
        Near(Vec3.Right, Quat.Euler(90, 90, 90) * Vec3.Right);
    }

    /// <summary>
    /// Angles come back between 0 and 360, so 300 is not read as -60. At x = 90 or 270, y and z
    /// turn about the same axis, so those cases use z = 0 to have one expected answer.
    /// </summary>
    [Theory]
    [InlineData(10, 200, 350)]
    [InlineData(300, 0, 45)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 120, 0)]
    public void Euler_angles_read_back(float x, float y, float z) =>
        Near(new(x, y, z), Quat.Euler(x, y, z).EulerAngles);

    [Fact]
    public void A_look_along_the_ground_keeps_its_head_toward_the_camera()
    {
        var look = Quat.LookRotation(Vec3.Up, Vec3.Back);
        Near(Vec3.Up, look * Vec3.Forward);
        Near(Vec3.Back, look * Vec3.Up);
        Near(Vec3.Right, look * Vec3.Right);
        // Forward and up are parallel here, so up cannot settle the roll and only the forward
        // direction is checked.
        Near(Vec3.Back, Quat.LookRotation(Vec3.Back, Vec3.Back) * Vec3.Forward);
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_change_parent_in_place()
    {
        var child = new SceneObject { LocalPosition = new(1, 0) };
        var parent = new SceneObject { LocalScale = Vec3.One * 2, Children = [child] };
        Near(new(2, 0), child.Position);

        parent.Position = new(10, 0);
        parent.Rotation = Quat.Euler(0, 0, 90);
        // Local (1, 0) is doubled to (2, 0), turned a quarter about z to (0, 2), then moved to
        // (10, 2).
        Near(new(10, 2), child.Position);

        child.SetParent(new SceneObject { LocalPosition = new(5, 5) }, keepWorld: true);
        Near(new(10, 2), child.Position);
        Near(Vec3.Up, child.Right);
        Near(Vec3.One * 2, child.WorldScale);
    }

    [Fact]
    public void The_generator_is_fixed_and_neighbouring_seeds_are_unrelated()
    {
        Assert.Equal(0xe220a8397b1dcdaf % 1000, (ulong)new RandomStream(0).Range(0, 1000));
        Assert.Equal(5, new RandomStream(0).Range(5, 5));
        var firstDraws = Enumerable.Range(0, 1000).Select(seed => new RandomStream(seed).Range(0, 10));
        // A thousand seeds over ten values should give about 100 of each.
        Assert.All(firstDraws.CountBy(draw => draw), tally => Assert.InRange(tally.Value, 60, 140));
    }

    [Fact]
    public void Integer_ranges_leave_out_the_top_and_a_saved_state_replays_the_same_draws()
    {
        var random = new RandomStream(4);
        Assert.Equal([-3, -2, -1], Enumerable.Range(0, 300).Select(_ => random.Range(-3, 0)).Distinct().Order());
        // An upside-down or empty range gives back its first argument.
        Assert.Equal((5, 2f), (random.Range(5, 3), random.Range(2f, 2f)));

        var state = random.State;
        // ToList draws at once; a lazy query would draw during the comparison, after the state was
        // put back.
        var first = Enumerable.Range(0, 5).Select(_ => random.Range(0f, 100f)).ToList();
        random.State = state;
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => random.Range(0f, 100f)));
    }
}
