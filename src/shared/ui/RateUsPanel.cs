namespace Shared.UI;

/// <summary>
/// Asks for a rating after some won levels. Four or five stars open the store's review; fewer only mark the game as
/// rated, so the question is not asked again.
/// </summary>
public sealed class RateUsPanel : Panel
{
    /// <summary>From this many stars the store's review opens.</summary>
    public const int ReviewStars = 4;

    /// <summary>Seconds without app-open ads, so that coming back from the review shows none.</summary>
    public const int AppOpenBlockSeconds = 5;

    public required StarButton[] starButtons;
    public required Button rateButton;
    public required Button closeButton;

    public Action? onRate;
    public Action? onClose;

    int _stars;

    public int Stars => _stars;

    protected override void OnCreate()
    {
        for (var i = 0; i < starButtons.Length; i++)
        {
            var star = starButtons[i];
            star.star = i + 1;
            star.SetEnable(false);
            star.button.Clicked.Add(() => SetStars(star.star));
        }
        SetStars(0);
        rateButton.Clicked.Add(() =>
        {
            onRate?.Invoke();
            SendRating();
        });
        closeButton.Clicked.Add(() =>
        {
            onClose?.Invoke();
            Hide();
        });
    }

    public void SetStars(int stars)
    {
        _stars = stars;
        foreach (var star in starButtons)
            star.SetEnable(star.star <= stars);
        if (stars == 0)
            return;
        rateButton.Node.Active = true;
        closeButton.Node.Active = false;
    }

    public override void Show()
    {
        closeButton.Node.Active = true;
        rateButton.Node.Active = false;
        base.Show();
    }

    public void SendRating()
    {
        Log.Debug($"Send {_stars} stars");
        if (_stars < ReviewStars)
        {
            MarkRated();
            onClose?.Invoke();
            Hide();
            return;
        }
        Review();
    }

    /// <summary>The store answers each step later; a failure names its error, and the flow goes on either way.</summary>
    void Review()
    {
        AdEvents.Current.event_AppOpenAdsBlock.Raise(AppOpenBlockSeconds);
        var store = World.Find<IStoreReview>() ?? new NoStore();
        store.RequestReviewFlow(
            (ticket, requestError) =>
            {
                if (requestError is not null || ticket is null)
                {
                    Fail(requestError ?? "NoReviewInfo");
                    return;
                }
                store.LaunchReviewFlow(
                    ticket,
                    launchError =>
                    {
                        if (launchError is not null)
                        {
                            Fail(launchError);
                            return;
                        }
                        Log.Debug("Rated");
                        MarkRated();
                        onClose?.Invoke();
                        Hide();
                    }
                );
            }
        );
    }

    void Fail(string error)
    {
        Log.Error(error);
        onClose?.Invoke();
        Hide();
    }

    static void MarkRated()
    {
        SharedVars.Current.Rated.Value = true;
        SharedEvents.Current.Save.Raise();
    }
}

/// <summary>One star of the rating: lit or not.</summary>
public sealed class StarButton : Component
{
    public bool enable;
    public int star;
    public required Node on;
    public required Button button;

    protected override void OnStart() => SetEnable(enable);

    public void SetEnable(bool value)
    {
        enable = value;
        on.Active = value;
    }
}

/// <summary>A game with no store to ask thanks the player as if the review went through.</summary>
sealed class NoStore : IStoreReview
{
    public void RequestReviewFlow(Action<ReviewInfo?, string?> done) => done(new ReviewInfo("none"), null);

    public void LaunchReviewFlow(ReviewInfo info, Action<string?> done) => done(null);
}
