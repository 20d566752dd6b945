namespace Engine;

/// <summary>
/// A figure that goes limp. Each part gets a rigid body and a collider on its bone. While off, the bodies are
/// kinematic and follow the animated bones, and the colliders are off; switched on, the bodies fall from the pose
/// they were in, held together by joints, and write the bones. Joints can be cut one at a time, and a cut one
/// stays cut. The root body can be made kinematic to pin the figure, or moved to carry it while the limbs swing.
/// </summary>
public sealed class Ragdoll(IReadOnlyList<RagdollPart> parts) : Component, IUpdate
{
    readonly List<Limb> _limbs = [];
    readonly List<RigidBody> _bodies = [];
    readonly List<Collider> _colliders = [];
    bool _rejoin;

    public IReadOnlyList<RagdollPart> Parts { get; } = parts;
    public bool IsOn { get; private set; }

    /// <summary>The bodies and colliders of the parts, the root first and every part after the one it hangs from.</summary>
    public IReadOnlyList<RigidBody> Bodies => _bodies;

    public IReadOnlyList<Collider> Colliders => _colliders;

    public RigidBody Root => _bodies[0];

    public RigidBody? BodyOf(string bone) => Find(bone)?.Body;

    public void TurnOn()
    {
        if (IsOn)
            return;
        IsOn = true;
        var physics = World.Get<Physics>();
        foreach (var limb in _limbs)
        {
            (limb.Collider.IsTrigger, limb.Collider.Enabled) = (false, true);
            limb.Body.Motion = Motion.Dynamic;
        }
        // Bones may have been animated since the last step: the joints take the pose as it is now.
        physics.Refresh();
        foreach (var limb in _limbs)
            if (limb is { Above.Owner: { } above, Body.Owner: { } hanging, IsCut: false })
                limb.Joint = physics.Join(above, hanging, limb.Bone.Position, limb.Axis, limb.Part.Limits);
    }

    public void TurnOff()
    {
        if (!IsOn)
            return;
        IsOn = false;
        foreach (var limb in _limbs)
        {
            limb.Release(World.Get<Physics>());
            limb.Body.Motion = Motion.Kinematic;
            limb.Collider.Enabled = false;
        }
    }

    /// <summary>Cuts the joint that holds a part to the one above it; false if there is no such part or joint.</summary>
    public bool Cut(string bone)
    {
        if (Find(bone) is not { Above: not null, IsCut: false } limb)
            return false;
        limb.IsCut = true;
        limb.Release(World.Get<Physics>());
        return true;
    }

    public bool IsCut(string bone) => Find(bone)?.IsCut == true;

    /// <summary>Makes every part's collider a trigger, or solid again.</summary>
    public void SetTriggers(bool triggers)
    {
        foreach (var collider in _colliders)
            collider.IsTrigger = triggers;
    }

    public void ApplyExplosionImpulse(Vector3 center, float strength, float radius)
    {
        foreach (var body in _bodies)
            body.ApplyExplosionImpulse(center, strength, radius);
    }

    protected override void OnCreate()
    {
        var group = World.Get<Physics>().NewGroup();
        foreach (var part in Parts.OrderBy(part => Depth(part.Bone)))
        {
            var above = _limbs.LastOrDefault(limb => part.Bone.Parent?.IsUnder(limb.Bone) == true);
            var body = part.Bone.Add(
                new RigidBody
                {
                    Motion = Motion.Kinematic,
                    Mass = part.Mass,
                    Group = group,
                }
            );
            var collider = part.Bone.Add(new Collider(part.Shape) { Enabled = false });
            _limbs.Add(new Limb(part, body, collider, above?.Body));
            _bodies.Add(body);
            _colliders.Add(collider);
        }
    }

    protected override void OnDestroy() => TurnOff();

    // Hidden, the bodies leave the simulation and their joints with them; shown again, the figure is joined up anew
    // once the bodies are back, which is after this component's own enable step.
    protected override void OnDisable()
    {
        foreach (var limb in _limbs)
            limb.Release(World.Get<Physics>());
        _rejoin = IsOn;
    }

    public void Update()
    {
        if (!_rejoin)
            return;
        (_rejoin, IsOn) = (false, false);
        TurnOn();
    }

    Limb? Find(string bone) => _limbs.Find(limb => limb.Bone.Name == bone);

    static int Depth(Node node) => node.Parent is null ? 0 : 1 + Depth(node.Parent);

    sealed class Limb(RagdollPart part, RigidBody body, Collider collider, RigidBody? above)
    {
        public RagdollPart Part { get; } = part;
        public RigidBody Body { get; } = body;
        public Collider Collider { get; } = collider;
        public RigidBody? Above { get; } = above;
        public Physics.Joint? Joint { get; set; }
        public bool IsCut { get; set; }

        public Node Bone => Part.Bone;

        /// <summary>The limb's long axis in the world.</summary>
        public Vector3 Axis => Bone.Rotation.Rotate(Part.Shape.Spine);

        public void Release(Physics physics)
        {
            if (Joint is null)
                return;
            physics.Cut(Joint);
            Joint = null;
        }
    }
}
