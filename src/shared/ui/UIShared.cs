namespace Shared.UI;

/// <summary>
/// The shared panels by name. It hears the four panel events for the whole run and serves only the names it holds;
/// each mode's panel manager serves its own.
/// </summary>
public sealed class UIShared : SingletonBehaviour<UIShared>
{
    readonly Dictionary<string, Panel> _panels = new(StringComparer.Ordinal);

    /// <summary>Files a panel under its name; the shell's canvas template does this as it builds each one.</summary>
    public void Add(string panelName, Panel panel) => _panels[panelName] = panel;

    public Panel? GetPanel(string panelName) => _panels.GetValueOrDefault(panelName).OrNull();

    public T? GetPanel<T>(string panelName)
        where T : Panel => GetPanel(panelName) as T;

    public void ShowPanel(string panelName)
    {
        if (GetPanel(panelName) is not { } panel)
            return;
        Log.Debug("Show panel: " + panelName);
        panel.Show();
    }

    public void HidePanel(string panelName)
    {
        if (GetPanel(panelName) is not { } panel)
            return;
        Log.Debug("Hide panel: " + panelName);
        panel.Hide();
    }

    public void ActivePanel(string panelName)
    {
        if (GetPanel(panelName) is not { } panel)
            return;
        Log.Debug("Active panel: " + panelName);
        panel.Node.Active = true;
    }

    public void InactivePanel(string panelName)
    {
        if (GetPanel(panelName) is not { } panel)
            return;
        Log.Debug("Inactive panel: " + panelName);
        panel.Node.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDuplicate)
            return;
        var events = SharedEvents.Current;
        ListenAlways(events.ShowPanel, ShowPanel);
        ListenAlways(events.HidePanel, HidePanel);
        ListenAlways(events.ActivatePanel, ActivePanel);
        ListenAlways(events.DeactivatePanel, InactivePanel);
    }
}
