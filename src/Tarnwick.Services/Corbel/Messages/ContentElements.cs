/*
 * Defines the typed parts of a message: a base class with the common fields and one sealed class
 * per kind, which passes its own ContentElementType to the base constructor. WireMessage.ToElement
 * reads that type from the JSON to choose the class, and Message picks out elements by class.
 * Values are set at creation, except the claim time of a reward, which PlayerComm writes later.
 */
namespace Corbel;

// The pieces that a message is made of.
public sealed partial class PlayerComm
{
    /// <summary>
    /// A new kind also needs its case in WireMessage.ToElement, or it is read as a
    /// CustomContentElement.
    /// </summary>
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
        /// <summary>
        /// Comes from the class and has no setter, so an element whose JSON lacks a type reports
        /// Custom.
        /// </summary>
        [Designed(AsSent)]
        public ContentElementType Type => type;
        public string Name { get; init; } = "";

        [Designed(AsSent)]
        public string TypeDefinitionName { get; init; } = "";

        [Designed(AsSent)]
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
        /// <summary>
        /// In Unix milliseconds, 0 for unclaimed. PlayerComm sets it once the backend has accepted
        /// a claim.
        /// </summary>
        public long ClaimTimeMs { get; set; }
        public bool IsClaimed => ClaimTimeMs != 0;
    }

    public sealed class LinkContentElement() : ContentElement(ContentElementType.Link)
    {
        [Designed(AsSent)]
        public string Url { get; init; } = "";
    }

    public sealed class AssetContentElement() : ContentElement(ContentElementType.Asset)
    {
        [Designed(AsSent)]
        public string Id { get; init; } = "";

        [Designed(AsSent)]
        public string CdnUrl { get; init; } = "";

        [Designed(AsSent)]
        public string MimeType { get; init; } = "";

        [Designed(AsSent)]
        public long Size { get; init; }

        [Designed(AsSent)]
        public string FilePath { get; init; } = "";
    }

    public sealed class SurveyContentElement() : ContentElement(ContentElementType.Survey)
    {
        [Designed(AsSent)]
        public string Id { get; init; } = "";

        [Designed(AsSent)]
        public string Url { get; init; } = "";

        [Designed(AsSent)]
        public DateTimeOffset CompletionTime { get; init; }
    }

    public sealed class CustomContentElement() : ContentElement(ContentElementType.Custom);
}
