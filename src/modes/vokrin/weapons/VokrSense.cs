using Shared;
using Shared.Managers;

namespace Vokrin.Weapons;

/// <summary>
/// The danger marker beside the hero's head while he is warned: strokes that wiggle, paced for slow motion, drawn
/// upright on screen whichever way up the hero hangs.
/// </summary>
public sealed class VokrSense : Component, IUpdate
{
    /// <summary>Each stroke swings this many degrees either way about its rest angle.</summary>
    const float Swing = 10f;

    /// <summary>Slow-motion seconds: a half swing, and the beat between swings.</summary>
    const float HalfSwing = 0.2f;
    const float Beat = 0.4f;

    public required Node head;
    public required Node[] items;

    readonly List<Vector3> _initRotations = [];
    bool _playing;

    public void SetActive(bool value) => Node.Active = value;

    protected override void OnStart()
    {
        if (_playing)
            return;
        _playing = true;
        PlayAnim().Forget();
    }

    public void Update()
    {
        Node.Rotation = Quaternion.Look(Vector3.UnitZ, head.Right.Y <= 0f ? Vector3.UnitY : -Vector3.UnitY);
    }

    /// <summary>Swings every stroke in turn, for as long as the marker lives, shown or hidden.</summary>
    async Routine PlayAnim()
    {
        foreach (var item in items)
            _initRotations.Add(item.LocalEulerAngles);
        while (items[0].IsAlive())
        {
            for (var i = 0; i < items.Length; i++)
                PlayItemAnim(i).Forget();
            await Node.Wait.Seconds(TimeManager.GetTime(Beat));
        }
    }

    async Routine PlayItemAnim(int index)
    {
        var (item, rest) = (items[index], _initRotations[index]);
        if (!item.IsAlive())
            return;
        item.RotateLocalTo(Quaternion.Euler(rest.X, rest.Y, rest.Z + Swing), TimeManager.GetTime(HalfSwing));
        await Node.Wait.Seconds(TimeManager.GetTime(HalfSwing));
        if (!item.IsAlive())
            return;
        item.RotateLocalTo(Quaternion.Euler(rest.X, rest.Y, rest.Z - Swing), TimeManager.GetTime(HalfSwing));
        await Node.Wait.Seconds(TimeManager.GetTime(HalfSwing));
    }
}
