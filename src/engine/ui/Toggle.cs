namespace Engine;

/// <summary>An on-off switch flipped by the button on its node: it shows one of two looks and may slide a knob.</summary>
public sealed class Toggle : Component
{
    const float SlideTime = 0.12f;

    bool _isOn;

    public GameEvent<bool> Changed { get; } = new();

    /// <summary>Shown while on.</summary>
    public Node? OnLook { get; set; }

    /// <summary>Shown while off.</summary>
    public Node? OffLook { get; set; }

    /// <summary>Slides between two offsets.</summary>
    public UiRect? Knob { get; set; }

    public Vector2 KnobOn { get; set; }
    public Vector2 KnobOff { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;
            _isOn = value;
            Show(SlideTime);
            Changed.Raise(value);
        }
    }

    /// <summary>Sets the state without telling anyone, as when it is loaded from the preferences.</summary>
    public void SetSilently(bool on)
    {
        _isOn = on;
        Show(0f);
    }

    protected override void OnCreate()
    {
        ListenAlways(Node.Require<Button>().Clicked, () => IsOn = !IsOn);
        Show(0f);
    }

    void Show(float slide)
    {
        if (OnLook is { } on)
            on.Active = _isOn;
        if (OffLook is { } off)
            off.Active = !_isOn;
        if (Knob is { } knob)
        {
            knob.KillTweens();
            knob.MoveTo(_isOn ? KnobOn : KnobOff, slide).Unscaled();
        }
    }
}
