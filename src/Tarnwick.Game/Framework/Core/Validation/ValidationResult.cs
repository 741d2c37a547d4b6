namespace Tarnwick.Game;

/// <summary>What a validation found wrong, by the name of the type that it was found in.</summary>
public sealed class ValidationResult
{
    public OrderedDictionary<string, List<string>> Errors { get; } = [];

    public bool IsValid => Errors.Count == 0;

    public void AddError(string name, string message)
    {
        Errors.TryAdd(name, []);
        Errors[name].Add(message);
    }
}
