namespace Corbel;

// The pieces that a message is made of.
public sealed partial class PlayerComm
{
    public enum ContentElementType
    {
        Link,
        Text,
        Reward,
        Asset,
        Survey,
        Custom,
    }

    public abstract class ContentElement(ContentElementType type)
    {
        public ContentElementType Type => type;
        public string Name { get; init; } = "";
        public string TypeDefinitionName { get; init; } = "";
        public Dictionary<string, string> Properties { get; init; } = [];
    }

    public sealed class TextContentElement() : ContentElement(ContentElementType.Text)
    {
        public string? Value { get; init; }
    }

    public sealed class RewardContentElement() : ContentElement(ContentElementType.Reward)
    {
        public string ProductName { get; init; } = "";
        public long ProductQuantity { get; init; }
        public bool IsClaimable { get; init; }
        public long ClaimTimeMs { get; set; }
        public bool IsClaimed => ClaimTimeMs != 0;
    }

    public sealed class LinkContentElement() : ContentElement(ContentElementType.Link)
    {
        public string Url { get; init; } = "";
    }

    public sealed class AssetContentElement() : ContentElement(ContentElementType.Asset)
    {
        public string Id { get; init; } = "";
        public string CdnUrl { get; init; } = "";
        public string MimeType { get; init; } = "";
        public long Size { get; init; }
        public string FilePath { get; init; } = "";
    }

    public sealed class SurveyContentElement() : ContentElement(ContentElementType.Survey)
    {
        public string Id { get; init; } = "";
        public string Url { get; init; } = "";
        public DateTimeOffset CompletionTime { get; init; }
    }

    public sealed class CustomContentElement() : ContentElement(ContentElementType.Custom);
}
