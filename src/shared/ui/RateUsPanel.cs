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

    IStoreReview _reviewManager = null!;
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
        _reviewManager = World.Find<IStoreReview>() ?? new NoStore();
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
        Review().Forget();
    }

    async Routine Review()
    {
        AdEvents.Current.event_AppOpenAdsBlock.Raise(AppOpenBlockSeconds);
        var request = _reviewManager.RequestReviewFlow();
        await Wait.Until(() => request.IsDone);
        if (request.Error is { } requestError)
        {
            Fail(requestError);
            return;
        }
        var launch = _reviewManager.LaunchReviewFlow();
        await Wait.Until(() => launch.IsDone);
        if (launch.Error is { } launchError)
        {
            Fail(launchError);
            return;
        }
        Log.Debug("Rated");
        MarkRated();
        onClose?.Invoke();
        Hide();
        await Wait.Frame();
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

    /// <summary>A game from no store has nothing to review, and thanks the player as if the review went through.</summary>
    sealed class NoStore : IStoreReview
    {
        public ReviewStep RequestReviewFlow() => ReviewStep.Done();

        public ReviewStep LaunchReviewFlow() => ReviewStep.Done();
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

/// <summary>The store's own review of the game, where the platform has one.</summary>
public interface IStoreReview
{
    ReviewStep RequestReviewFlow();

    ReviewStep LaunchReviewFlow();
}

/// <summary>A step of the store's review that finishes later, perhaps with the name of an error.</summary>
public sealed class ReviewStep
{
    public bool IsDone { get; private set; }
    public string? Error { get; private set; }

    public void Finish(string? error = null) => (IsDone, Error) = (true, error);

    public static ReviewStep Done(string? error = null)
    {
        var step = new ReviewStep();
        step.Finish(error);
        return step;
    }
}
