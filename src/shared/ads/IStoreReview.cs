namespace Shared;

/// <summary>The ticket of one review flow, from its request to its launch.</summary>
public sealed record ReviewInfo(string Id);

/// <summary>
/// The store's in-app review. Both steps answer on the game's thread, later; a failure carries the store's name of
/// its error code, and success carries none.
/// </summary>
public interface IStoreReview
{
    void RequestReviewFlow(Action<ReviewInfo?, string?> done);

    void LaunchReviewFlow(ReviewInfo info, Action<string?> done);
}
