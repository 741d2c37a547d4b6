/*
 * Sends won items to their place in the menu and keeps the counters in step. SpawnVeskaFlow finds
 * target and template through RouteOf, derives the number of pieces from ValuePerPiece, and calls
 * the overload that takes an item type. That one gets a callback from StartCounting, which may
 * lower a counter at once, and passes it to Launch; OnLanded then calls it with each landing's
 * share. Flights to the same label add up in _inFlight, so they can overlap.
 */
namespace Tarnwick.Game;

// Flights of items. The profile already has them, so a counter first falls back and then counts up with the landings.
public sealed partial class VeskaFlowHandler
{
    const int UsualPieces = 5;
    const int MostPieces = 30;

    /// <summary>
    /// One instance serves all meta chest flights, so its fields must not be written to. The x
    /// range reaches to both sides, where the default keeps to one.
    /// </summary>
    static readonly DistortedMovementSettings MetaChestMovement = GetDefaultMovementSettings(1) with
    {
        minXA = 1,
        maxXA = -1,
        minYA = 1.5f,
        maxYA = 2.5f,
    };

    public VeskaFlowPiece gearPiece = null!;
    public VeskaFlowPiece materialPiece = null!;
    public VeskaFlowPiece skillPiece = null!;
    public VeskaFlowPiece goldPiece = null!;
    public VeskaFlowPiece gemPiece = null!;
    public VeskaFlowPiece energyPiece = null!;
    public VeskaFlowPiece xpPiece = null!;
    public VeskaFlowPiece smallKeyPiece = null!;
    public VeskaFlowPiece megaKeyPiece = null!;
    public VeskaFlowPiece reviveTokenPiece = null!;
    public VeskaFlowPiece nightGuardPiece = null!;
    public VeskaFlowPiece rerollTokenPiece = null!;
    public VeskaFlowPiece metaChestPiece = null!;
    /// <summary>
    /// The tiles inside the three pieces above. Dressed fills them, and the clones are taken from
    /// the pieces.
    /// </summary>
    public UIRewardItem gearItem = null!;
    public UIRewardItem materialItem = null!;
    public UIRewardItem skillItem = null!;

    public UiText goldText = null!;
    public UiText gemText = null!;
    public UiText energyText = null!;
    /// <summary>
    /// May be null: the tokens then still fly, but StartCounting finds no label and nothing is
    /// counted.
    /// </summary>
    public UiText? reviveText;
    public UiText? guardText;
    public UiText? rerollText;

    public SceneObject goldIcon = null!;
    public SceneObject gemIcon = null!;
    public SceneObject energyIcon = null!;
    public SceneObject xpTransform = null!;
    public SceneObject itemTransform = null!;
    public SceneObject keyTransform = null!;
    public SceneObject skillTransform = null!;
    public SceneObject metaChestTransform = null!;
    public SceneObject reviveTransform = null!;
    public SceneObject guardTransform = null!;
    public SceneObject rerollTransform = null!;

    /// <summary>By counter, what is still on its way there.</summary>
    readonly Dictionary<UiText, double> _inFlight = [];

    /// <summary>
    /// Read anew at each use, so a landing shows the balance of that moment, with whatever was
    /// earned or spent during the flight.
    /// </summary>
    static PlayerData Player => PlayerData.Current;

    public void SpawnVeskaFlow(float totalValue, SceneObject start, Item item) =>
        SpawnVeskaFlow(totalValue, start, item.type, item);

    /// <param name="item">Needed for gear, blueprints, skills, keys and tokens.</param>
    public void SpawnVeskaFlow(float totalValue, SceneObject start, ItemType type, Item? item)
    {
        if (totalValue <= 0)
            return;
        // Drawn for every kind, the meta chest's too, so that later draws do not depend on what flew.
        var settings = GetDefaultMovementSettings(RandomSide());
        // Has an effect beyond the lookup: for gear, blueprints and skills it dresses the shared
        // template. It throws if the type needs an item and none came.
        var (target, template) = RouteOf(type, item);
        // Checked here although Launch checks too: the call below lowers the counter before Launch
        // runs, and without landings nothing would raise it again.
        if (!target.Exists())
            return;
        // Gold worth 2000 gives min(400, 100) = 100 a piece and so 20 pieces; 5000 would give 50
        // and is cut to 30. The cast drops the fraction.
        var pieces = (int)Math.Min(VariableVeskaAmount(totalValue, ValuePerPiece(type, totalValue)), MostPieces);
        SpawnVeskaFlowDistorted(
            totalValue,
            pieces,
            TransformToScreenPosition(start.Position),
            target,
            type,
            item,
            onComplete: null,
            template,
            type == ItemType.MetaChest ? MetaChestMovement : settings
        );
    }

    /// <summary>A flight whose landings count the item's counter up; gear and blueprints land without a punch.</summary>
    public void SpawnVeskaFlowDistorted(
        double total,
        int pieces,
        Vec3 start,
        SceneObject target,
        ItemType type,
        Item? item,
        Action? onComplete,
        VeskaFlowPiece template,
        DistortedMovementSettings? settings = null
    ) =>
        Launch(
            new Flight(total, pieces, start, target, template)
            {
                Punches = type >= ItemType.Gold,
                Count = StartCounting(type, item, total),
                OnComplete = onComplete,
            },
            settings
        );

    /// <summary>
    /// The value one piece stands for. Small totals are split into about five pieces; once a fifth
    /// of the total exceeds the cap, the number of pieces grows with the total. Kinds without a cap
    /// fly one piece per unit.
    /// </summary>
    static float ValuePerPiece(ItemType type, float total) =>
        type switch
        {
            ItemType.Gold => MathF.Min(total / UsualPieces, 100),
            ItemType.Gem or ItemType.Xp => MathF.Min(total / UsualPieces, 10),
            ItemType.Energy => MathF.Min(total / UsualPieces, 0.5f),
            ItemType.MetaChest => MathF.Min(total / UsualPieces, 1),
            _ => 1,
        };

    (SceneObject Target, VeskaFlowPiece Template) RouteOf(ItemType type, Item? item) =>
        (type, item) switch
        {
            (ItemType.Gear, { }) => (itemTransform, Dressed(gearPiece, gearItem, item)),
            (ItemType.Material, { }) => (itemTransform, Dressed(materialPiece, materialItem, item, showAmount: false)),
            (ItemType.Skill, { }) => (skillTransform, Dressed(skillPiece, skillItem, item)),
            (ItemType.Gold, _) => (goldIcon, goldPiece),
            (ItemType.Gem, _) => (gemIcon, gemPiece),
            (ItemType.Energy, _) => (energyIcon, energyPiece),
            (ItemType.Xp, _) => (xpTransform, xpPiece),
            (ItemType.Key, ItemKey { subType: ItemKey.Silver }) => (keyTransform, smallKeyPiece),
            (ItemType.Key, _) => (keyTransform, megaKeyPiece),
            (ItemType.Token, Token { subType: TokenType.REVIVE }) => (reviveTransform, reviveTokenPiece),
            (ItemType.Token, Token { subType: TokenType.NIGHTGUARD }) => (guardTransform, nightGuardPiece),
            (ItemType.Token, Token) => (rerollTransform, rerollTokenPiece),
            (ItemType.MetaChest, _) => (metaChestTransform, metaChestPiece),
            _ => throw new ArgumentException($"A flight of {type} needs its item.", nameof(item)),
        };

    /// <summary>
    /// Overwrites the one template of its kind, so it has to run before Launch clones it.
    /// </summary>
    static VeskaFlowPiece Dressed(VeskaFlowPiece piece, UIRewardItem tile, Item item, bool showAmount = true)
    {
        tile.Initialize(item);
        // Hides the amount on the blueprint tile only, as each kind has a tile of its own.
        if (!showAmount)
            tile.amountText?.Active = false;
        return piece;
    }

    /// <summary>
    /// Returns what to do on each landing, or null if nothing counts. Gold, gems, energy and
    /// labelled tokens are already in the balance, so only their text moves. XP and the meta chest
    /// are different: their landings hand the value on to the profile or the manager.
    /// </summary>
    Action<double, bool>? StartCounting(ItemType type, Item? item, double total) =>
        type switch
        {
            ItemType.Gold => CountUp(goldText, total, missing => CalcUtils.FormatNumber(Player.gold - missing)),
            ItemType.Gem => CountUp(gemText, total, missing => CalcUtils.FormatNumber(Player.gem - missing)),
            ItemType.Energy => CountUp(energyText, total, missing => EnergyString(Player.energy - missing)),
            ItemType.Token when item is Token { subType: var kind } && LabelOf(kind) is { } label => CountUp(
                label,
                total,
                missing => CalcUtils.FormatNumber(Player.GetToken(kind) - missing)
            ),
            ItemType.Xp => CountXp,
            ItemType.MetaChest => (value, _) => MetaChestManager.instance.GainFlow(value),
            _ => null,
        };

    /// <summary>Energy as every counter shows it: out of the maximum.</summary>
    public static string EnergyString(double energy) =>
        $"{CalcUtils.FormatNumber(energy)}/{CalcUtils.FormatNumber(Player.GetMaxEnergy())}";

    /// <summary>
    /// Any kind but the two named falls to the reroll label, just as RouteOf sends it to the reroll
    /// target.
    /// </summary>
    UiText? LabelOf(TokenType kind) =>
        kind switch
        {
            TokenType.REVIVE => reviveText,
            TokenType.NIGHTGUARD => guardText,
            _ => rerollText,
        };

    /// <summary>
    /// Sets the label back by the total and returns the callback that brings it forward. With 1000
    /// gold in the profile, 200 of it just won, the label drops to 800 and five landings of 40
    /// bring it back to 1000. The label is captured, so a flight stays with the one it began with.
    /// </summary>
    Action<double, bool> CountUp(UiText label, double total, Func<double, string> balanceWithout)
    {
        var left = total;
        Show(total);
        return (value, isLast) =>
        {
            // The last landing takes all that is left, because Launch shares out whole numbers
            // only. A total of 7.5 over five pieces flies as 2, 2, 1, 1, 1; landing in that order,
            // the last one counts 1.5.
            var landed = isLast ? left : value;
            left -= landed;
            Show(-landed);
        };

        // Adds the change to what all flights to this label still owe, then shows the balance
        // without that sum. A second flight therefore lowers the text further instead of
        // overwriting the first.
        void Show(double change) =>
            label.Text = balanceWithout(_inFlight[label] = _inFlight.GetValueOrDefault(label) + change);
    }

    /// <summary>
    /// Saves once, with the last landing, rather than for each piece.
    /// </summary>
    static void CountXp(double value, bool isLast)
    {
        Player.GainUnflowedXp(value);
        if (isLast)
            Player.Save();
    }
}
