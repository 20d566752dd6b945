namespace Shared.Managers;

/// <summary>Counts the save loaders' reports; the last one expected raises the data-loaded event and sets the flag.</summary>
public sealed class RaiseLoadDataEvent : Component, IAppQuit
{
    /// <summary>The shared record and one for each mode.</summary>
    public int count = 4;

    int _count;

    public void CheckToRaiseEvent()
    {
        _count++;
        if (_count >= count)
            SharedEvents.Current.LoadData.Raise();
        SharedVars.Current.DataLoaded.Value = _count >= count;
    }

    public void OnAppQuit() => SharedVars.Current.DataLoaded.Value = false;
}
