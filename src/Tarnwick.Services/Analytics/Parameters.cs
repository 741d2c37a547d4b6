namespace Tarnwick.Services;

/// <summary>Adds a service's optional arguments to the parameters that it logs.</summary>
static class Parameters
{
    public static IEnumerable<KeyValuePair<string, object>>? With(
        this IEnumerable<KeyValuePair<string, object>>? parameters,
        string key,
        object? value
    ) => value == null ? parameters : (parameters ?? []).Where(entry => entry.Key != key).Append(new(key, value));
}
