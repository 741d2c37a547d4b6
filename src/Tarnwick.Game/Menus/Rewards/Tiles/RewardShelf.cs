using static Tarnwick.Game.Theme;

namespace Tarnwick.Game;

/// <summary>A centred grid of reward tiles that makes as many as it needs, and shrinks to stay in its room.</summary>
public sealed class RewardShelf : UiBehaviour
{
    const float Spacing = 14;

    public float tileSize;
    public bool tooltips;
    public Vec2 room;

    /// <summary>Its tiles take presses while the menu blocks input.</summary>
    public bool exempt;

    /// <summary>Its tiles stand on cards, for the screen to light up.</summary>
    public bool framed;

    readonly List<UIRewardItem> _tiles = [];

    public IEnumerable<UIRewardItem> Shown => _tiles.Where(tile => tile.Owner.Active);

    public static RewardShelf Create(
        int columns,
        float tileSize,
        Vec2 room,
        bool tooltips = true,
        bool framed = false
    ) =>
        CenteredGrid(columns, Vec2.One * tileSize, Spacing)
            .Add(
                new RewardShelf
                {
                    tileSize = tileSize,
                    room = room,
                    tooltips = tooltips,
                    framed = framed,
                }
            );

    public void Show(IReadOnlyList<Item> items, bool ticked = false)
    {
        while (_tiles.Count < items.Count)
            AddTile();

        foreach (var (index, tile) in _tiles.Index())
        {
            tile.Owner.Active = index < items.Count;
            tile.Check(ticked);
            if (index < items.Count)
                tile.Initialize(items[index]);
        }
    }

    /// <summary>Only the show: the items have to have been granted already.</summary>
    public void Flow()
    {
        foreach (var tile in Shown)
            tile.Flow();
    }

    protected override void OnResized() =>
        Widget.Scaled(MathF.Min(room.x / MathF.Max(room.x, Widget.Width), room.y / MathF.Max(room.y, Widget.Height)));

    void AddTile()
    {
        var tile = RewardTileLayout.Create(tileSize, tooltips);
        if (framed)
            RewardTileLayout.AddCard(tile);
        _tiles.Add(exempt ? tile.Exempt() : tile);
        Widget.With(tile);
    }
}
