namespace Tarnwick.Game;

/// <summary>A product of the framework's catalogue.</summary>
public interface IBaseIAPProduct
{
    Dictionary<string, uint>? GetItems();

    /// <summary>Each value is a JSON text.</summary>
    Dictionary<string, string>? GetProperties();
}
