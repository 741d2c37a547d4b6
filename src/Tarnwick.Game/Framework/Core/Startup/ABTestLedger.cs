/*
 * Reads the tests saved under its key, matches them against the tests of this launch, reports the
 * differences through the two callbacks and saves the new list for next time. The two factories
 * give the cloud and the publisher separate save keys and events, so neither ends the other's
 * tests.
 */
namespace Tarnwick.Game;

/// <summary>Compares the A/B tests of this launch with those of the last, to report which began and which ended.</summary>
sealed class ABTestLedger(
    VeskaAnalytics analytics,
    string saveKey,
    string userProperty,
    Action<string, string> onStart,
    Action<string, string> onFinish
)
{
    public static ABTestLedger ForCloud(VeskaAnalytics analytics) =>
        new(analytics, "abTestDetailsSaveKey", "HasABTest", analytics.ABTestStart, analytics.ABTestFinish);

    public static ABTestLedger ForPublisher(VeskaAnalytics analytics) =>
        new(
            analytics,
            "abTestDetailsSaveKeyCorbel",
            "HasCorbelABTest",
            analytics.ABTestStartCorbel,
            analytics.ABTestFinishCorbel
        );

    public void Reconcile(IEnumerable<(string Key, string Variant)> tests)
    {
        var gone = SavedJson.Read<List<ConfigDetails?>>(saveKey).OfType<ConfigDetails>().ToList();
        var current = new List<ConfigDetails>();
        foreach (var (key, variant) in tests)
        {
            // Key and variant must both match. A player moved from "a" to "b" in one test is
            // therefore reported as starting "b" and finishing "a".
            var known = gone.FindIndex(saved => saved.Key == key && saved.Value == variant);
            if (known >= 0)
                gone.RemoveAt(known);
            else
                onStart(key, variant);
            current.Add(new ConfigDetails { Key = key, Value = variant });
        }

        analytics.SetUserProperty(userProperty, current.Count > 0 ? 1 : 0);
        foreach (var test in gone)
            onFinish(test.Key, test.Value);
        // Saved last, so an exception while reporting leaves the old list to be compared again.
        SavedJson.Write(saveKey, current);
    }
}
