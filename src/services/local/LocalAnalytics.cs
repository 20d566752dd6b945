/*
 * Writes analytics events, the user id and paid ad impressions as named JSON objects through the
 * AnalyticsFile passed in. Neither class keeps state of its own, so two services given the same
 * file, as LocalServices gives them, log into one stream.
 */
using System.Text.Json.Nodes;

namespace Shared.Local;

/// <summary>The house analytics service: every event goes to analytics.jsonl, with the user id once it is set.</summary>
public sealed class LocalAnalytics(AnalyticsFile file) : IAnalytics
{
    public void CheckAndFixDependencies(Action<DependencyStatus> done) =>
        Answers.Current.Later(() => done(DependencyStatus.Available));

    public void SetUserId(string userId) => file.Write("set_user_id", new() { ["user_id"] = userId });

    public void LogEvent(string name, params Parameter[] parameters)
    {
        var values = new JsonObject();
        // Values must be long, double or string, as the last arm casts whatever is left to string:
        // a boxed int would throw. The indexer replaces, so of two parameters with one name the
        // later value is written.
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value switch
            {
                long whole => JsonValue.Create(whole),
                double fraction => JsonValue.Create(fraction),
                var text => JsonValue.Create((string)text),
            };
        file.Write(name, values);
    }
}

/// <summary>The house attribution service: each paid impression is a line of analytics.jsonl.</summary>
public sealed class LocalAttribution(AnalyticsFile file) : IAttribution
{
    public const string EventName = "ad_revenue_attribution";

    public void TrackAdRevenue(AdRevenue adRevenue) =>
        file.Write(
            EventName,
            new()
            {
                ["source"] = adRevenue.Source,
                ["amount"] = adRevenue.Amount,
                ["currency"] = adRevenue.Currency,
                ["network"] = adRevenue.Network,
                ["unit"] = adRevenue.Unit,
                ["placement"] = adRevenue.Placement,
            }
        );
}
