namespace Tarnwick.Playtest;

/// <summary>Everything that the player can spend.</summary>
public static class Purse
{
    const int GearPieces = 60;
    const int KeysOfEachKind = 4;

    /// <summary>The first amount that is below zero or no number at all, or null.</summary>
    public static string? Overdraft(PlayerData profile) =>
        Amounts(profile).Where(held => !(held.Amount >= 0)).Select(held => $"{held}").FirstOrDefault();

    /// <summary>Puts the game at the menu of a player who is some stages in, and can afford most things for a while.</summary>
    /// <param name="offers">Off, no offer comes up to cover the menu.</param>
    /// <param name="taught">On, every tutorial has been taken; off, a third of the players take them still.</param>
    public static void StartRich(GameDriver game, Random dice, bool offers = true, bool taught = false)
    {
        var stage = dice.Next(1, 10);
        game.EnterMenu(
            new()
            {
                Stage = stage,
                Veteran = dice.Next(3) > 0 || taught,
                Offers = offers,
                Settle = false,
                Prepare = profile =>
                {
                    Outfit.Wear(profile);
                    Fill(profile, dice);
                    for (var played = 0; played <= stage; played++)
                    {
                        GameDriver.CountRuns(played, runs: 3);
                        profile.UpdateStageProgress(played, played < stage ? PlayerData.WavesPerStage : 40);
                    }
                    profile.Save();
                },
            }
        );
    }

    static void Fill(PlayerData profile, Random dice)
    {
        // Some run out of gold early on, and so meet the shortages.
        (profile.gold, profile.gem) = (2_000 << dice.Next(8), dice.Next(200, 8_000));
        for (var piece = 0; piece < GearPieces; piece++)
            GameDriver.GiveGear(
                (ItemSlot)dice.Next(PlayerData.SlotCount),
                (ItemRarity)Math.Min(dice.Next((int)ItemRarity.count), dice.Next((int)ItemRarity.count)),
                archetype: dice.Next(Gear.ArchetypesPerSlot)
            );
        foreach (var material in profile.materials)
            material.amount = dice.Next(80);
        for (var token = default(TokenType); token < TokenType.count; token++)
            profile.GainToken(ContextCategory.Null, token, dice.Next(1, 6));
        for (var key = 0; key < 2 * KeysOfEachKind; key++)
            profile.GainKey(ContextCategory.Null, new ItemKey { subType = key % 2 });
    }

    static IEnumerable<(string Name, float Amount)> Amounts(PlayerData profile) =>
        [
            ("gold", profile.gold),
            ("gems", profile.gem),
            ("energy", profile.energy),
            ("experience", profile.xp),
            .. Enum.GetValues<TokenType>().Select(token => ($"{token} tokens", (float)profile.GetToken(token))),
            .. profile.materials.Select(material => ("blueprints", (float)material.amount)),
            .. profile.silverKeys.Concat(profile.goldKeys).Select(key => ("keys", (float)key.amount)),
        ];
}
