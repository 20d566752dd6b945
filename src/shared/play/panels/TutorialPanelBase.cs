using Shared.UI;

namespace Shared.Play;

/// <summary>
/// Shows how to play before a mode's first attempt: its pictures grow in, then the close button. The first close is
/// saved by the mode, so it never opens again, and starts play.
/// </summary>
public abstract class TutorialPanelBase : Panel
{
    const float ImagesDelay = 0.2f;
    const float ImagesGrow = 0.2f;
    const float CloseDelay = 1.5f;
    const float CloseGrow = 0.3f;

    public required CanvasGroup[] uiImages;
    public required Button closeButton;
    public required CanvasGroup closeButtonImage;

    /// <summary>Keeps the tutorial closed from now on.</summary>
    protected abstract Variable<bool> CloseTutorial { get; }

    /// <summary>The click and the start of play, once the panel has gone.</summary>
    protected abstract void OnClosed();

    protected override void OnCreate()
    {
        closeButton.Clicked.Add(() =>
        {
            Hide();
            OnClosed();
        });
        closeButton.Node.LocalScale = Vector3.Zero;
    }

    public override void Show()
    {
        foreach (var image in uiImages)
        {
            image.KillTweens();
            image.Alpha = 0f;
            image.Node.LocalScale = Vector3.Zero;
            image.FadeTo(1f, ImagesGrow).Delayed(ImagesDelay);
            image.Node.ScaleTo(1f, ImagesGrow).Delayed(ImagesDelay);
        }
        closeButton.Node.KillTweens();
        closeButton.Node.LocalScale = Vector3.Zero;
        closeButtonImage.Alpha = 0f;
        closeButton.Node.ScaleTo(1f, CloseGrow).Delayed(CloseDelay);
        closeButtonImage.FadeTo(1f, CloseGrow).Delayed(CloseDelay);
        base.Show();
    }

    public override void Hide()
    {
        CloseTutorial.Value = true;
        SharedEvents.Current.Save.Raise();
        base.Hide();
    }
}
