using Newtonsoft.Json;

namespace Tarnwick.Game;

/// <summary>The two stores that issue their own keys and ad units.</summary>
public enum StorePlatform
{
    IPhone,
    Android,
}

/// <summary>A value that differs between the two stores.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class VeskaPlatformSpecific<T>
{
    [JsonProperty]
    protected T? iOS;

    [JsonProperty]
    protected T? android;

    /// <summary>Everything that is not Android, the desktop included, reads the iPhone value.</summary>
    public T? Value => GetValue(StorePlatform.IPhone);

    public T? GetValue(StorePlatform platform) => platform == StorePlatform.Android ? android : iOS;

    public void SetValue(T? value, StorePlatform platform)
    {
        if (platform == StorePlatform.IPhone)
            iOS = value;
        else
            android = value;
    }
}

/// <summary>A number per store.</summary>
public sealed class VeskaPlatformSpecificInt : VeskaPlatformSpecific<int>;

/// <summary>A text per store.</summary>
public sealed class VeskaPlatformSpecificString() : VeskaPlatformSpecific<string>
{
    public VeskaPlatformSpecificString(string? iOSValue, string? androidValue)
        : this()
    {
        iOS = iOSValue;
        android = androidValue;
    }
}
