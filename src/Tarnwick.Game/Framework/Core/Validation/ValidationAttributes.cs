namespace Tarnwick.Game;

/// <summary>A rule for the value of a public field or property.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public abstract class VeskaValidationAttribute : Attribute
{
    public abstract bool IsValid(object? value);

    public abstract string FormatErrorMessage(string name);
}

/// <summary>Any value but null.</summary>
public sealed class VeskaRequiredAttribute : VeskaValidationAttribute
{
    public override bool IsValid(object? value) => value is not null;

    public override string FormatErrorMessage(string name) => $"The {name} is null.";
}

/// <summary>A text that is not empty; of a text per store, this platform's.</summary>
public sealed class VeskaRequiredStringAttribute : VeskaValidationAttribute
{
    public override bool IsValid(object? value) =>
        value is string { Length: > 0 } or VeskaPlatformSpecificString { Value.Length: > 0 };

    public override string FormatErrorMessage(string name) => $"The {name} is empty or null.";
}

/// <summary>An <see cref="int"/> within the bounds, both included.</summary>
public sealed class VeskaRequiredIntAttribute : VeskaValidationAttribute
{
    public int Min { get; set; } = int.MinValue;
    public int Max { get; set; } = int.MaxValue;
    public bool CanBeZero { get; set; }

    public override bool IsValid(object? value) =>
        value is int number && number >= Min && number <= Max && (CanBeZero || number != 0);

    public override string FormatErrorMessage(string name) => $"The {name} does not fit given conditions";
}
