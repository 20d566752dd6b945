namespace Art;

/// <summary>
/// A figure in a game: the bones of its skeleton as plain nodes under <see cref="Model"/>, and one skinned mesh over
/// them, inked round like all the game's figures. Gameplay finds bones here instead of searching by name.
/// </summary>
public sealed class Figure : Component
{
    /// <summary>The look that it wears; see <see cref="Wear"/>.</summary>
    public required FigureModel Shape { get; set; }

    /// <summary>Carries the skeleton; it turns a little toward the camera whichever way the figure faces.</summary>
    public required Node Model { get; init; }

    /// <summary>In the order of the skeleton, which is the order of the skin's bind poses.</summary>
    public required Node[] Bones { get; init; }

    public required SkinnedMeshRenderer Skin { get; init; }

    public required Animator Animator { get; init; }

    /// <summary>The swings of scarves, capes and tails, after the animated pose.</summary>
    public required TailChain[] Chains { get; init; }

    /// <summary>Off until the figure goes limp.</summary>
    public Ragdoll Ragdoll { get; private set; } = null!;

    /// <summary>What the figure holds, in the order of its design, each a node under its bone.</summary>
    public required Node[] Props { get; init; }

    public Node Bone(string name) => Bones[Shape.Skeleton.IndexOf(name)];

    public Node Root => Bones[0];
    public Node Chest => Bone(Skeleton.Chest);
    public Node Head => Bone(Skeleton.Head);
    public Node LeftHand => Bone("Wrist_L");
    public Node RightHand => Bone("Wrist_R");

    /// <summary>
    /// All that is drawn of the figure as it is posed now, in the world: its skin and whatever it still holds. A baton
    /// or a nozzle reaches well past the body that others touch.
    /// </summary>
    public Bounds Drawn
    {
        get
        {
            var drawn = Skin.PosedBounds;
            foreach (var prop in Props)
                if (prop.IsActiveInTree && Holds(prop) && prop.Get<MeshRenderer>() is { } held)
                    drawn = drawn.Including(held.Bounds);
            return drawn;
        }
    }

    // A bomb thrown or a baton dropped has left the figure's bones.
    bool Holds(Node prop)
    {
        for (var up = prop.Parent; up is not null; up = up.Parent)
            if (up == Model)
                return true;
        return false;
    }

    /// <summary>The held prop of that name, or null.</summary>
    public Node? Prop(string name) => Array.Find(Props, prop => prop.Name == name);

    /// <summary>
    /// Puts on another look made on the same skeleton, such as a skin: the skin and what the figure holds change, while
    /// the bones, the animation and the rag doll go on as they were.
    /// </summary>
    public void Wear(FigureModel look)
    {
        if (
            !look.Skeleton.Bones.Select(bone => bone.Name).SequenceEqual(Shape.Skeleton.Bones.Select(bone => bone.Name))
        )
            throw new ArgumentException(
                $"{look.Design.Name} is not made on the skeleton of {Shape.Design.Name}.",
                nameof(look)
            );
        if (look.Props.Count != Props.Length)
            throw new ArgumentException(
                $"{look.Design.Name} holds other things than {Shape.Design.Name}.",
                nameof(look)
            );
        Shape = look;
        Skin.Mesh = look.Mesh;
        for (var i = 0; i < Props.Length; i++)
            Props[i].Components.OfType<MeshRenderer>().Single().Mesh = look.Props[i];
    }

    /// <summary>Outlines the skin and what the figure holds with other passes, such as a wider line for a small picture.</summary>
    public void Outline(IReadOnlyList<Material> passes)
    {
        Ink.Outline(Skin, passes);
        foreach (var prop in Props)
            Ink.Outline(prop.Require<MeshRenderer>(), passes);
    }

    /// <summary>Stops animating and lets the rag doll fall from the pose of the moment.</summary>
    public void GoLimp()
    {
        SetAnimated(false);
        Ragdoll.TurnOn();
    }

    /// <summary>Takes the rag doll off and animates again.</summary>
    public void Recover()
    {
        Ragdoll.TurnOff();
        SetAnimated(true);
    }

    void SetAnimated(bool animated)
    {
        Animator.Enabled = animated;
        foreach (var chain in Chains)
            chain.Enabled = animated;
    }

    /// <summary>Puts every bone back in its rest pose.</summary>
    public void Rest()
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            Bones[i].LocalPosition = Shape.Skeleton.LocalPosition(i);
            Bones[i].LocalRotation = Quaternion.Identity;
            Bones[i].LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// Builds a figure's node tree: the bones, the skin over them, what it holds, an animator that starts in
    /// <paramref name="state"/> (when given), a swing for every hanging chain and a rag doll that is off.
    /// </summary>
    public static Node Build(FigureModel model, AnimationSet states, string? state = null, Material? material = null)
    {
        var root = new Node(model.Design.Name);
        var modelNode = root.Attach(new Node("Model"));
        modelNode.Add(new TurnTowardCamera());

        var skeleton = model.Skeleton;
        var bones = new Node[skeleton.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var parent = skeleton[i].Parent < 0 ? modelNode : bones[skeleton[i].Parent];
            bones[i] = parent.Attach(new Node(skeleton[i].Name) { LocalPosition = skeleton.LocalPosition(i) });
        }

        var skin = modelNode
            .Attach(new Node("Skin"))
            .Add(new SkinnedMeshRenderer(model.Mesh, material ?? model.Design.Material) { Bones = bones });
        Ink.Outline(skin, Ink.Passes);
        var props = new Node[model.Props.Count];
        for (var i = 0; i < props.Length; i++)
        {
            var held = model.Design.Held[i];
            props[i] = bones[skeleton.IndexOf(held.Bone)].Attach(new Node(held.Name));
            props[i].Add(new MeshRenderer(model.Props[i], material ?? model.Design.Material));
            Ink.Outline(props[i].Require<MeshRenderer>(), Ink.Passes);
            if (held.Tip is { } tip)
                props[i].Child("Tip", Vector3.Transform(tip, held.Placement(model.Design.Build.Head)));
        }
        var animator = modelNode.Add(new Animator(states));
        if (state is not null)
            animator.Play(state);
        TailChain[] chains =
        [
            .. HangingChains(skeleton, bones)
                .Select(chain => modelNode.Add(new TailChain(chain) { Return = 0.08f, Gravity = new(0, -3f, 0) })),
        ];

        var figure = root.Add(
            new Figure
            {
                Shape = model,
                Model = modelNode,
                Bones = bones,
                Skin = skin,
                Props = props,
                Animator = animator,
                Chains = chains,
            }
        );
        figure.Ragdoll = root.Add(new Ragdoll(RagdollPlan.For(figure)));
        return root;
    }

    /// <summary>The hanging chains that clothes add, each from its top link down: bones named Trail... whose parent is not one.</summary>
    static IEnumerable<Node[]> HangingChains(Skeleton skeleton, Node[] bones)
    {
        bool Hangs(int bone) =>
            bone >= 0 && skeleton[bone].Name.StartsWith(Poser.TrailPrefix, StringComparison.Ordinal);
        int LinkBelow(int bone)
        {
            for (var i = bone + 1; i < bones.Length; i++)
                if (skeleton[i].Parent == bone && Hangs(i))
                    return i;
            return -1;
        }

        for (var top = 0; top < bones.Length; top++)
        {
            if (!Hangs(top) || Hangs(skeleton[top].Parent))
                continue;
            List<Node> chain = [];
            for (var link = top; link >= 0; link = LinkBelow(link))
                chain.Add(bones[link]);
            yield return [.. chain];
        }
    }
}
