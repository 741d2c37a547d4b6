namespace Tarnwick.Game;

/// <summary>The outcome of fusing a whole list again and again, worked out without changing any piece.</summary>
public sealed class GearMerge
{
    public const int PiecesPerFuse = 3;
    const int PiecesPerFrame = 10;

    /// <summary>Every piece that went into a fuse, those made on the way included.</summary>
    public List<Gear> Consumed { get; } = [];

    /// <summary>The consumed pieces whose levels do not carry over and are to be refunded.</summary>
    public List<Gear> Spares { get; } = [];

    public List<Gear> Result { get; } = [];

    /// <summary>Without <paramref name="isMerge"/> it is a rough preview: the first of each three is promoted.</summary>
    public static async Task<GearMerge> GetMerged(List<Gear> gearList, bool isMerge)
    {
        var merge = new GearMerge();
        var groups = new Dictionary<(ItemRarity, ItemSlot, int), List<Gear>>();
        // Walking a tuple-keyed dictionary's values would be compiled on first use, in the frame that applies it.
        List<List<Gear>> inOrder = [];
        var waiting = new Queue<Gear>(gearList);
        var processed = 0;
        while (waiting.TryDequeue(out var gear))
        {
            if (gear.rarity == ItemRarity.Artifact)
            {
                merge.Result.Add(gear);
                continue;
            }

            if (!groups.TryGetValue(gear.FuseKind, out var group))
            {
                groups.Add(gear.FuseKind, group = []);
                inOrder.Add(group);
            }
            group.Add(gear);
            if (group.Count == PiecesPerFuse)
                waiting.Enqueue(merge.Promote(group, isMerge));

            if (++processed % PiecesPerFrame == 0)
                await Wait.NextFrame();
        }

        foreach (var leftOver in inOrder)
            merge.Result.AddRange(leftOver);
        return merge;
    }

    /// <summary>What three pieces fuse into, and the one (the first of the highest level) that it is made from.</summary>
    public static (Gear Fused, Gear Kept) GetMergedGear(List<Gear> group)
    {
        var kept = group.MaxBy(gear => gear.level)!;
        var fused = kept.GetFusedGear()!;
        fused.equipped = group.Exists(gear => gear.equipped);
        return (fused, kept);
    }

    Gear Promote(List<Gear> group, bool isMerge)
    {
        var (fused, kept) = isMerge ? GetMergedGear(group) : (group[0].GetFusedGear()!, group[0]);
        if (isMerge)
            Spares.AddRange(group.Where(gear => gear != kept));
        Consumed.AddRange(group);
        group.Clear();
        return fused;
    }
}
