namespace Tarnwick.Ecs.Generator;

/// <summary>A reported change of a component in one context, and the names that follow from it.</summary>
sealed class Event(string context, Component watched, Report report)
{
    readonly string _bareName = (report.IsSelf ? "" : "Any") + watched.Name + (report.IsRemoval ? "Removed" : "");

    public Component Watched => watched;
    public Report Report => report;

    /// <summary>A component of several contexts has an event in each, told apart by the context's name.</summary>
    public string Name => (watched.Contexts.Count > 1 ? context : "") + _bareName;

    public string Method => "On" + _bareName;
    public string Interface => $"I{Name}Listener";
    public string System => Name + "EventSystem";

    /// <summary>What a listener is told beside the entity. A removed component has nothing left to tell.</summary>
    public IEnumerable<Field> Fields => report.IsRemoval ? [] : watched.Fields;

    public Component Listener =>
        new(
            Name + "ListenerComponent",
            Name + "ListenerComponent",
            new([new Field($"List<{Interface}>", "value")]),
            new([context]),
            new([]),
            ListenerType: Interface,
            Place: watched.Place + "+" + Name
        );
}
