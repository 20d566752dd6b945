using Shared.UI;

namespace Shared.Play;

/// <summary>
/// A mode's own panels by name. It hears the four panel events while its scene lives and serves only its own names;
/// the shell's registry serves the shared ones, and an unknown name is quietly left to it.
/// </summary>
public abstract class ModePanels<TSelf> : UniqueBehaviour<TSelf>
    where TSelf : ModePanels<TSelf>
{
    readonly Dictionary<string, Panel> _panels = new(StringComparer.Ordinal);

    public void Add(string name, Panel panel) => _panels[name] = panel;

    public Panel? GetPanel(string name) => _panels.GetValueOrDefault(name).OrNull();

    /// <summary>The names of the mode's panels that show now.</summary>
    public IEnumerable<string> Showing =>
        _panels.Where(entry => entry.Value.IsAlive() && entry.Value.IsShowing).Select(entry => entry.Key);

    public void ShowPanel(string name) => Serve(name, "Show panel: ", panel => panel.Show());

    public void HidePanel(string name) => Serve(name, "Hide panel: ", panel => panel.Hide());

    public void ActivePanel(string name) => Serve(name, "Active panel: ", panel => panel.Node.Active = true);

    public void InactivePanel(string name) => Serve(name, "Inactive panel: ", panel => panel.Node.Active = false);

    protected override void OnCreate()
    {
        base.OnCreate();
        var events = SharedEvents.Current;
        Listen(events.ShowPanel, ShowPanel);
        Listen(events.HidePanel, HidePanel);
        Listen(events.ActivatePanel, ActivePanel);
        Listen(events.DeactivatePanel, InactivePanel);
    }

    void Serve(string name, string verb, Action<Panel> act)
    {
        if (GetPanel(name) is not { } panel)
            return;
        Log.Debug(verb + name);
        act(panel);
    }
}
