namespace Art;

/// <summary>A skinned button's parts, for wiring its click and changing its words.</summary>
public sealed record ButtonParts(Node Node, Engine.Button Button, Text? Label);

/// <summary>A bar's parts: set the fill's amount, or tween it.</summary>
public sealed record BarParts(Node Node, Image Fill);

/// <summary>A counter's parts: set the value's words as the count changes.</summary>
public sealed record CounterParts(Node Node, Text Value);

/// <summary>A panel's parts: the title on its ribbon, and the plate inside where its contents go.</summary>
public sealed record PanelParts(Node Node, Text Title, Node Content);

/// <summary>
/// Templates that build interface nodes in the game's one skin. Each takes the rectangle that it fills in its
/// parent, so that a screen is laid out where it is built; sizes are in canvas units.
/// </summary>
public static class Skin
{
    /// <summary>Buttons and ribbons shrink their pictures to their height, and stretch only sideways.</summary>
    const float LabelMargin = 8f;

    const float RibbonHeight = 170f;
    const float IconGap = 14f;

    /// <summary>Small rewards are cool, the best is gold; the way between stays bright rather than going through grey.</summary>
    static readonly Gradient RewardColors = new((0f, Palette.Common), (0.5f, Palette.Go), (1f, Palette.Epic));
    const float LabelShare = 0.56f;
    const float IconShare = 0.66f;

    /// <summary>A board with a title on a ribbon across its top.</summary>
    public static PanelParts Panel(string title, UiRect rect)
    {
        var node = Ui("Panel", rect);
        node.Add(new Image(Panels.Panel) { Sliced = true });
        var plate = Panels.PlateMargins;
        var content = node.Attach(
            Ui(
                "Content",
                new UiRect
                {
                    AnchorMin = Vector2.Zero,
                    AnchorMax = Vector2.One,
                    Pivot = new(0.5f, 0f),
                    Size = new(-plate.X - plate.Z, -plate.Y - plate.W - RibbonHeight * 0.4f),
                    Offset = new(0, plate.Y),
                }
            )
        );
        var ribbon = node.Attach(
            Ui(
                "Ribbon",
                new UiRect
                {
                    AnchorMin = new(0f, 1f),
                    AnchorMax = new(1f, 1f),
                    Pivot = new(0.5f, 0.5f),
                    Size = new(120f, RibbonHeight),
                    Offset = new(0, -18f),
                }
            )
        );
        ribbon.Add(new Image(Panels.Ribbon) { Sliced = true, BorderScale = RibbonHeight / Panels.Ribbon.Size.Y });
        var label = Label(
            ribbon,
            title,
            TextStyle.Title.Sized(84f),
            new UiRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                Size = new(-260f, -56f),
                Offset = new(0, 10f),
            }
        );
        return new(node, label, content);
    }

    /// <summary>A fat button in a look, with words and perhaps an icon before them.</summary>
    public static ButtonParts Button(ButtonLook look, string label, UiRect rect, Sprite? icon = null)
    {
        var node = Ui(label, rect);
        var scale = rect.Size.Y / look.Normal.Size.Y;
        var image = node.Add(new Image(look.Normal) { Sliced = true, BorderScale = scale });
        var face = node.Attach(Ui("Face", FaceRect(look, scale)));
        var style = TextStyle.Button.Sized(look.Face.Height * scale * LabelShare);
        // An icon and the words are centred together, the icon just before the first letter.
        var side = icon is null ? 0f : look.Face.Height * scale * IconShare;
        var gap = icon is null ? 0f : IconGap;
        var room = rect.Size.X - 2f * look.Face.X * scale - 2f * LabelMargin - side - gap;
        var words = MathF.Min(style.Width(label), room);
        if (icon is not null)
            face.Attach(Ui("Icon", UiRect.At(new(0.5f), new(side), new(-(words + gap) / 2f, 0))))
                .Add(new Image(icon) { PreserveAspect = true, HitTarget = false });
        var text = Label(
            face,
            label,
            style,
            UiRect.At(new(0.5f), new(room, look.Face.Height * scale - LabelMargin), new((side + gap) / 2f, 0))
        );
        return new(node, Wire(node, image, look, face, scale), text);
    }

    /// <summary>Amber, with the small film that says it costs an ad.</summary>
    public static ButtonParts AdButton(string label, UiRect rect) => Button(Buttons.Ad, label, rect, Icons.Ad);

    /// <summary>A round button with only an icon: settings, sound, close.</summary>
    public static ButtonParts IconButton(ButtonLook look, Sprite icon, UiRect rect)
    {
        var node = Ui(icon == Icons.Close ? "Close" : "Icon button", rect);
        var scale = rect.Size.Y / look.Normal.Size.Y;
        var image = node.Add(new Image(look.Normal) { PreserveAspect = true });
        var face = node.Attach(Ui("Face", FaceRect(look, scale)));
        face.Attach(Ui("Icon", UiRect.Fill(look.Face.Height * scale * 0.2f)))
            .Add(new Image(icon) { PreserveAspect = true, HitTarget = false });
        return new(node, Wire(node, image, look, face, scale), null);
    }

    /// <summary>Words in a style, with a hard shadow behind them when the style has one.</summary>
    public static Text Label(Node parent, string content, TextStyle style, UiRect rect)
    {
        if (style.Shadow > 0f)
            parent
                .Attach(Ui("Shadow", Beside(rect, new(0, -style.Shadow))))
                .Add(style.Colored(style.OutlineColor).Apply(new Text(style.Face.Font, content) { HitTarget = false }));
        return parent.Attach(Ui("Label", rect)).Add(style.Apply(new Text(style.Face.Font, content)));
    }

    /// <summary>A groove with a filling in a colour, filled from the left.</summary>
    public static BarParts Bar(Color fill, UiRect rect)
    {
        var node = Ui("Bar", rect);
        var scale = rect.Size.Y / Controls.BarTrack.Size.Y;
        node.Add(new Image(Controls.BarTrack) { Sliced = true, BorderScale = scale });
        var image = node.Attach(Ui("Fill", UiRect.Fill(0f)))
            .Add(
                new Image(Controls.BarFill)
                {
                    Sliced = true,
                    BorderScale = scale,
                    Color = fill,
                    Fill = Fill.Horizontal,
                    HitTarget = false,
                }
            );
        return new(node, image);
    }

    /// <summary>An on-off switch: green with the knob right when on, grey with it left when off.</summary>
    public static Toggle Switch(UiRect rect, bool on)
    {
        var node = Ui("Switch", rect);
        node.Add(new Engine.Button { PressScale = 0.95f });
        var onLook = node.Attach(Ui("On", UiRect.Fill(0f)));
        onLook.Add(new Image(Controls.SwitchOn) { PreserveAspect = true });
        var offLook = node.Attach(Ui("Off", UiRect.Fill(0f)));
        offLook.Add(new Image(Controls.SwitchOff) { PreserveAspect = true });
        var toggle = node.Add(new Toggle { OnLook = onLook, OffLook = offLook });
        toggle.SetSilently(on);
        return toggle;
    }

    /// <summary>A tab that stands up when chosen; the caller switches its looks by <see cref="Toggle"/>.</summary>
    public static Toggle Tab(TabLook look, string label, UiRect rect)
    {
        var node = Ui(label, rect);
        node.Add(new Engine.Button { PressScale = 0.96f, HoverScale = 1.02f });
        var scale = rect.Size.Y / look.Selected.Size.Y;
        var selected = node.Attach(Ui("Selected", UiRect.Fill(0f)));
        selected.Add(new Image(look.Selected) { Sliced = true, BorderScale = scale });
        var idle = node.Attach(Ui("Idle", UiRect.Fill(0f)));
        idle.Add(new Image(look.Idle) { Sliced = true, BorderScale = scale });
        Label(
            node,
            label,
            TextStyle.Button.Sized(rect.Size.Y * 0.42f),
            new UiRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                Size = new(-40f, -rect.Size.Y * 0.35f),
                Offset = new(0, rect.Size.Y * 0.06f),
            }
        );
        return node.Add(new Toggle { OnLook = selected, OffLook = idle });
    }

    /// <summary>A dark pill with an icon and a number: coins, level.</summary>
    public static CounterParts Counter(Sprite icon, string value, UiRect rect)
    {
        var node = Ui("Counter", rect);
        node.Add(new Image(Panels.Pill) { Sliced = true, BorderScale = rect.Size.Y / Panels.Pill.Size.Y });
        var side = rect.Size.Y * 1.1f;
        node.Attach(
                Ui(
                    "Icon",
                    new UiRect
                    {
                        AnchorMin = new(0f, 0.5f),
                        AnchorMax = new(0f, 0.5f),
                        Pivot = new(0.5f, 0.5f),
                        Size = new(side),
                        Offset = new(side * 0.2f, 4f),
                    }
                )
            )
            .Add(new Image(icon) { PreserveAspect = true, HitTarget = false });
        var text = Label(
            node,
            value,
            TextStyle.Number.Sized(rect.Size.Y * 0.62f),
            new UiRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                Pivot = new(1f, 0.5f),
                Size = new(-side * 0.8f - 24f, -16f),
                Offset = new(-20f, 4f),
            }
        );
        return new(node, text);
    }

    /// <summary>
    /// The row of rewards that a pointer sweeps over on the win panel: cells that warm from blue at the ends to gold
    /// in the middle, each with its number. The pointer is the parts' second child, to be moved along the row.
    /// </summary>
    public static Node RewardScale(IReadOnlyList<int> rewards, UiRect rect)
    {
        var node = Ui("Reward scale", rect);
        var (best, width) = (rewards.Max(), rect.Size.X / rewards.Count);
        var cells = node.Attach(Ui("Cells", UiRect.Fill(0f)));
        for (var i = 0; i < rewards.Count; i++)
        {
            var warmth = rewards.Count == 1 ? 1f : (float)rewards[i] / best;
            var cell = cells.Attach(
                Ui(
                    $"{rewards[i]}",
                    new UiRect
                    {
                        AnchorMin = new((float)i / rewards.Count, 0f),
                        AnchorMax = new((i + 1f) / rewards.Count, 1f),
                        Size = new(4f, 0f),
                    }
                )
            );
            cell.Add(
                new Image(Controls.Segment)
                {
                    Sliced = true,
                    BorderScale = rect.Size.Y / Controls.Segment.Size.Y,
                    Color = RewardColors.Evaluate(Maths.SmoothStep(0.4f, 1f, warmth)),
                }
            );
            Label(
                cell,
                $"{rewards[i]}",
                TextStyle.Body.Sized(MathF.Min(width * 0.36f, rect.Size.Y * 0.4f)),
                UiRect.Fill(8f)
            );
        }
        node.Attach(
                Ui(
                    "Pointer",
                    new UiRect
                    {
                        AnchorMin = new(0.5f, 1f),
                        AnchorMax = new(0.5f, 1f),
                        Pivot = new(0.5f, 0.35f),
                        Size = new(rect.Size.Y * 0.75f, rect.Size.Y),
                    }
                )
            )
            .Add(new Image(Controls.Pointer) { PreserveAspect = true, HitTarget = false });
        return node;
    }

    /// <summary>A rarity's pill with its name on it.</summary>
    public static Node Badge(Sprite badge, string label, UiRect rect)
    {
        var node = Ui(label, rect);
        node.Add(new Image(badge) { Sliced = true, BorderScale = rect.Size.Y / badge.Size.Y });
        Label(
            node,
            label,
            TextStyle.Small.Sized(rect.Size.Y * 0.42f),
            new UiRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                Size = new(-rect.Size.Y * 1.3f, -rect.Size.Y * 0.3f),
                Offset = new(rect.Size.Y * 0.3f, rect.Size.Y * 0.04f),
            }
        );
        return node;
    }

    /// <summary>A rectangle placed as another is, moved by an offset.</summary>
    static UiRect Beside(UiRect rect, Vector2 by) =>
        new()
        {
            AnchorMin = rect.AnchorMin,
            AnchorMax = rect.AnchorMax,
            Pivot = rect.Pivot,
            Size = rect.Size,
            Offset = rect.Offset + by,
        };

    static Node Ui(string name, UiRect rect)
    {
        var node = new Node(name);
        node.Add(rect);
        return node;
    }

    /// <summary>The face of a button's picture, as a rectangle in the button's own, at the picture's scale.</summary>
    static UiRect FaceRect(ButtonLook look, float scale)
    {
        var picture = look.Normal.Size;
        var (below, above) = (look.Face.Y * scale, (picture.Y - look.Face.Max.Y) * scale);
        return new UiRect
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            Pivot = new(0.5f, 0f),
            Size = new(-2f * look.Face.X * scale, -below - above),
            Offset = new(0, below),
        };
    }

    static Engine.Button Wire(Node node, Image image, ButtonLook look, Node face, float scale)
    {
        // The picture itself shows the press, so the shade only dims a disabled button.
        var button = node.Add(
            new Engine.Button
            {
                Tint = image,
                Hovered = Color.White,
                Pressed = new(0.95f, 0.95f, 0.97f),
            }
        );
        node.Add(new ButtonFace(button, image, look, face.Require<UiRect>(), look.Sink * scale));
        return button;
    }
}
