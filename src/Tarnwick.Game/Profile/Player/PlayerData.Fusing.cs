namespace Tarnwick.Game;

// Three equal pieces become one of the next rarity. It keeps the highest level; the others' levels are refunded.
public sealed partial class PlayerData
{
    const int PiecesPerFuse = GearMerge.PiecesPerFuse;

    bool _isMerging;
    bool _isRearrangingGear;
    bool _saveAfterRearranging;

    public bool CanFuseWith(Gear gear1, Gear gear2) =>
        gear1.rarity != ItemRarity.Artifact && gear1.FuseKind == gear2.FuseKind;

    public bool CanFuseItems() =>
        AllGear()
            .Where(gear => gear.rarity != ItemRarity.Artifact)
            .CountBy(gear => gear.FuseKind)
            .Any(kind => kind.Value >= PiecesPerFuse);

    public void FuseGear(List<Gear> gearList)
    {
        if (gearList.Count != PiecesPerFuse || gearList[0].rarity == ItemRarity.Artifact)
            return;

        // Listeners may change the caller's list.
        List<Gear> pieces = [.. gearList];
        if (pieces.Exists(gear => gear.slot != pieces[0].slot || gear.archetypeIndex != pieces[0].archetypeIndex))
            return;

        var (fused, kept) = GearMerge.GetMergedGear(pieces);
        Rearrange(
            pieces,
            () =>
            {
                RemoveGear(kept);
                foreach (var spare in pieces.Where(gear => gear != kept))
                {
                    SalvageGear(spare);
                    RemoveGear(spare);
                }
                AddGear(fused);
            }
        );

        Records.dailyQuestsData.GainQuestProgressAndSave(QuestType.FuseGear, 1);
        OnGearFused?.Invoke(fused, FusePopupData.Describe(pieces, kept, fused));
    }

    /// <summary>Fuses whatever can be fused in the list, over several frames, and ends with <see cref="OnMergeAll"/>.</summary>
    public void MergeAll(List<Gear> gearList)
    {
        if (gearList.Count >= PiecesPerFuse && !_isMerging)
            MergeOverFrames([.. gearList]).Forget();
    }

    // The profile is untouched while the merge is worked out, so saving or quitting in between loses nothing.
    async Task MergeOverFrames(List<Gear> pieces)
    {
        _isMerging = true;
        try
        {
            GearMerge merge;
            List<PieceState> planned;
            do
            {
                pieces = [.. pieces.Intersect(AllGear())];
                planned = StateOf(pieces);
                merge = await GearMerge.GetMerged(pieces, isMerge: true);
            } while (!planned.SequenceEqual(StateOf(pieces.Intersect(AllGear()))));

            ApplyMerge(pieces, merge);
        }
        finally
        {
            _isMerging = false;
        }
    }

    void ApplyMerge(List<Gear> pieces, GearMerge merge)
    {
        Rearrange(
            pieces,
            () =>
            {
                pieces.ForEach(RemoveGear);
                merge.Spares.ForEach(SalvageGear);
                merge.Result.ForEach(AddGear);
            }
        );

        List<Gear> mergedGears = [.. merge.Consumed.Intersect(pieces)];
        List<Gear> newGears = [.. merge.Result.Except(pieces)];

        // Each fuse leaves two pieces fewer.
        Records.dailyQuestsData.GainQuestProgressAndSave(QuestType.FuseGear, (mergedGears.Count - newGears.Count) / 2);
        OnMergeAll?.Invoke(mergedGears, newGears);
    }

    /// <summary>All or nothing: a listener's save waits for the end, and its exception puts everything back.</summary>
    void Rearrange(List<Gear> pieces, Action change)
    {
        var undo = CaptureInventory(pieces);
        _isRearrangingGear = true;
        try
        {
            change();
        }
        catch
        {
            undo();
            throw;
        }
        finally
        {
            _isRearrangingGear = false;
            if (_saveAfterRearranging)
                Save();
            _saveAfterRearranging = false;
        }
    }

    Action CaptureInventory(List<Gear> pieces)
    {
        var states = StateOf(WornGear().Union(pieces));
        var (worn, unworn, heldGold) = (equippedGears.ToArray(), unequippedGears.ToList(), gold);
        var blueprints = Array.ConvertAll(materials, material => material.amount);
        return () =>
        {
            (equippedGears, unequippedGears, gold) = (worn, unworn, heldGold);
            foreach (var (gear, gearLevel, equipped) in states)
                (gear.level, gear.equipped) = (gearLevel, equipped);
            for (var slot = 0; slot < SlotCount; slot++)
                materials[slot].amount = blueprints[slot];
        };
    }

    static List<PieceState> StateOf(IEnumerable<Gear> pieces) =>
        [.. pieces.Select(gear => new PieceState(gear, gear.level, gear.equipped))];

    // Not a tuple: the library's code for a class is compiled ahead, while a tuple's is compiled on first use, in
    // the very frame that applies the merge.
    sealed record PieceState(Gear Piece, int Level, bool Equipped);
}
