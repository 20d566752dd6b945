namespace Shared.Local;

/// <summary>
/// A desktop build comes from no store, so there is no review page to open: the flow runs and finishes without
/// showing anything, as a store does once a player has used up their reviews.
/// </summary>
public sealed class LocalStoreReview : IStoreReview
{
    int _flows;

    public void RequestReviewFlow(Action<ReviewInfo?, string?> done) =>
        Answers.Current.Later(() => done(new ReviewInfo($"review-{++_flows}"), null));

    public void LaunchReviewFlow(ReviewInfo info, Action<string?> done) => Answers.Current.Later(() => done(null));
}
