namespace Shared.Utils;

/// <summary>Tells a screen whether its layout has been fitted to the part of the view that nothing covers.</summary>
public sealed class SafeArea : Component
{
    public required SafeAreaFitter fitter;

    public bool apply => fitter.IsRunning && fitter.IsFitted;
}
