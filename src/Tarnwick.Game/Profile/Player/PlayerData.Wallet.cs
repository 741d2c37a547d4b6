/*
 * Holds the balances of the profile and the ways to change them. The TrySpend methods for gold,
 * gems, energy and tokens compare the price with the balance, then hand over to a Spend method
 * that takes the amount without checking again. CheckEnergyTimer turns elapsed server time into
 * energy and is the one operation here that saves; after the others the caller has to do it. Keys
 * and materials follow looser rules, noted at their methods.
 */
namespace Tarnwick.Game;

// Gold, gems, energy, keys, tokens and blueprints. Each change is reported, then made, then announced.
public sealed partial class PlayerData
{
    public void GainGold(ContextCategory category, int amount)
    {
        ReportGain(category, "Gold", amount);
        gold += amount;
        OnGoldGained?.Invoke(amount);
    }

    public bool TrySpendGold(ContextCategory category, int amount)
    {
        // A price equal to the balance is accepted. Refusal raises OnNotEnough and leaves the
        // balance as it was.
        if (gold < amount)
            return Refuse(ItemType.Gold);

        SpendGold(category, amount);
        return true;
    }

    public void GainGem(ContextCategory category, int amount)
    {
        ReportGain(category, "Gem", amount);
        gem += amount;
        OnGemGained?.Invoke(amount);
    }

    public bool TrySpendGem(ContextCategory category, int amount)
    {
        if (gem < amount)
            return Refuse(ItemType.Gem);

        SpendGem(category, amount);
        return true;
    }

    /// <summary>Only with <paramref name="overflow"/> can the gain take energy past its maximum.</summary>
    public void GainEnergy(ContextCategory category, int amount, bool overflow)
    {
        // The room left is cut to whole points: with a maximum of 30 and 27.5 held, a gain of 5
        // becomes 2. Above the maximum the room is negative, and the check below then returns
        // without taking the surplus away.
        if (!overflow)
            amount = Math.Min(amount, EconomyMath.Trunc(GetMaxEnergy() - energy));
        if (amount <= 0)
            return;

        ReportGain(category, "Energy", amount);
        energy += amount;
        OnEnergyGained?.Invoke(amount);
    }

    /// <summary>
    /// Does not look at the balance, so it can push energy below zero; TrySpendEnergy is the
    /// checked way.
    /// </summary>
    public void SpendEnergy(ContextCategory category, int amount)
    {
        amount = ReportSpend(category, "Energy", amount);
        energy -= amount;
        OnEnergySpent?.Invoke(amount);
    }

    public bool TrySpendEnergy(ContextCategory category, int amount)
    {
        if (energy < amount)
            return Refuse(ItemType.Energy);

        SpendEnergy(category, amount);
        return true;
    }

    public int GetMaxEnergy() => Config.maxEnergy;

    public bool IsEnergyCapped() => energy >= GetMaxEnergy();

    /// <summary>Credits the energy that has built up, also while the game was closed, and saves if any time was used.</summary>
    public void CheckEnergyTimer()
    {
        var time = ServerTimeController.instance.GetServerTimeSync();
        // Without server time the clock stays where it is, so the waiting time is still there to
        // be credited by a later call.
        if (!time.IsOnline)
            return;

        var now = time.ServerDate;
        var points = EconomyMath.Trunc((now - lastEnergyGainTime).TotalSeconds / Config.secondsPerEnergy);
        if (points < 1)
            return;

        // Has to come before the clock is moved, because the cap test on the next line needs the
        // new energy.
        GainEnergy(ContextCategory.EnergyTimer, points, overflow: false);
        // Below the cap the clock moves only by the time paid out: at 300 seconds a point, 700
        // seconds give 2 points and leave 100 running. At the cap it restarts from now, so time
        // spent full earns nothing later.
        lastEnergyGainTime = IsEnergyCapped() ? now : lastEnergyGainTime.AddSeconds(points * Config.secondsPerEnergy);
        Save();
    }

    /// <summary>Brings the energy clock and the ad budgets' back to now if they lie ahead of it.</summary>
    public bool CountFutureStampsAsNow(DateTime now)
    {
        var moved = FutureStamps.Clamp(ref lastEnergyGainTime, now);
        // The non-short-circuit |= runs Clamp for each budget even after one has moved. A profile
        // without budgets counts as having none.
        foreach (var budget in rewardedAdData ?? [])
            moved |= FutureStamps.Clamp(ref budget.lastAttemptGainTime, now);
        return moved;
    }

    /// <summary>Seconds until the next point of energy.</summary>
    public double NextEnergyGainTime() =>
        Config.secondsPerEnergy - ServerTimeController.SecondsSince(lastEnergyGainTime);

    /// <summary>Seconds until energy is full.</summary>
    [Designed("Seconds until the energy is full again.")]
    public double NextEnergyCapTime() => NextEnergyGainTime() + (GetMaxEnergy() - energy - 1) * Config.secondsPerEnergy;

    public void GainKey(ContextCategory category, ItemKey key)
    {
        // Whatever is not Silver is handled as a gold key, in the report as well as in the list.
        var isSilver = key.subType == ItemKey.Silver;
        ReportGain(category, isSilver ? "SmallKey" : "MegaKey", key.amount);
        (isSilver ? silverKeys : goldKeys).Add(key);
        OnKeyGained?.Invoke(key.subType);
    }

    public bool HasKeys() => silverKeys.Count + goldKeys.Count > 0;

    /// <summary>Hands over every key of one kind.</summary>
    public List<ItemKey> TrySpendKeys(int type)
    {
        // The ref makes the assignment below empty the profile's own list; a plain local would
        // leave the keys there. The caller gets a copy, which is empty if no key was held. Nothing
        // is reported or announced.
        ref var held = ref type == ItemKey.Silver ? ref silverKeys : ref goldKeys;
        List<ItemKey> spent = [.. held];
        held = [];
        return spent;
    }

    public int GetToken(TokenType tokenType) => tokens.GetValueOrDefault(tokenType);

    public void GainToken(ContextCategory category, TokenType tokenType, int amount)
    {
        ReportGain(category, $"{tokenType}Token", amount);
        // GetToken gives 0 for a kind not held yet, so the first gain creates its entry.
        tokens[tokenType] = GetToken(tokenType) + amount;
        OnTokenGained?.Invoke(tokenType, amount);
    }

    public bool TrySpendToken(ContextCategory category, TokenType tokenType, int amount)
    {
        // Unlike the other currencies, a shortage of tokens is refused silently, without
        // OnNotEnough.
        if (!tokens.TryGetValue(tokenType, out var held) || held < amount)
            return false;

        SpendToken(category, tokenType, amount);
        return true;
    }

    /// <summary>
    /// Materials change without a report to the analytics record.
    /// </summary>
    public void GainMaterial(ItemSlot slot, int amount)
    {
        var material = materials[(int)slot];
        material.amount += amount;
        OnMaterialGained?.Invoke(material, amount);
    }

    public void SpendMaterial(ItemSlot slot, int amount)
    {
        var material = materials[(int)slot];
        // Stops at zero instead of refusing: with 3 held, spending 5 leaves 0, and the event still
        // carries 5. A caller that must not underpay has to check first.
        material.amount = Math.Max(0, material.amount - amount);
        OnMaterialSpent?.Invoke(material, amount);
    }

    void SpendGold(ContextCategory category, int amount)
    {
        amount = ReportSpend(category, "Gold", amount);
        gold -= amount;
        OnGoldSpent?.Invoke(amount);
    }

    void SpendGem(ContextCategory category, int amount)
    {
        amount = ReportSpend(category, "Gem", amount);
        gem -= amount;
        OnGemSpent?.Invoke(amount);
    }

    void SpendToken(ContextCategory category, TokenType tokenType, int amount)
    {
        // Reading a kind without an entry would throw; TrySpendToken has made sure that there is
        // one.
        tokens[tokenType] -= ReportSpend(category, $"{tokenType}Token", amount);
        OnTokenSpend?.Invoke(tokenType, amount);
    }

    /// <summary>
    /// Returns false so that a caller can announce the shortage and fail in one statement.
    /// </summary>
    static bool Refuse(ItemType missing)
    {
        OnNotEnough?.Invoke(missing);
        return false;
    }

    // A new profile gets its first energy before the analytics record has loaded.
    static void ReportGain(ContextCategory category, string currency, int amount) =>
        Records.trackingEventData?.SendCurrencyChangeEvent(category, "Gain", currency, amount);

    /// <summary>Returns what is to be taken: the sign of a spend never matters.</summary>
    static int ReportSpend(ContextCategory category, string currency, int amount)
    {
        amount = Math.Abs(amount);
        Records.trackingEventData.SendCurrencyChangeEvent(category, "Spend", currency, amount);
        return amount;
    }
}
