using Art;

namespace Shared.UI;

/// <summary>The HUD widgets in the game's skin, for the modes' panels to place where they want them.</summary>
public static class HudTemplates
{
    static readonly (string Word, Color Color)[] ComboWords =
    [
        ("NICE!", Palette.Common),
        ("DOUBLE!", Palette.Go),
        ("TRIPLE!", Palette.Ad),
        ("MEGA!", Palette.Rare),
    ];

    /// <summary>"LEVEL 7" on a dark pill, which only tells: a tap on it falls through to whatever lies under it.</summary>
    public static LevelText Level(Node parent, Variable<int> level, UiRect rect)
    {
        var counter = Skin.Counter(Icons.Star, "LEVEL 1", rect);
        counter.Node.Name = "levelText";
        counter.Node.Require<Image>().HitTarget = false;
        parent.Attach(counter.Node);
        return counter.Node.Add(new LevelText { game_CurrentLevelId = level, text = ShadowText.Follow(counter.Value) });
    }

    public static CoinText Coins(Node parent, UiRect rect)
    {
        var counter = Skin.Counter(Icons.Coin, "0", rect);
        counter.Node.Name = "coinText";
        parent.Attach(counter.Node);
        return counter.Node.Add(
            new CoinText { game_Coins = SharedVars.Current.Coins, text = ShadowText.Follow(counter.Value) }
        );
    }

    /// <summary>A row of enemy heads on a pill, which the level fills and each kill crosses out.</summary>
    public static EnemyStatus Enemies(Node parent, UiRect rect)
    {
        var row = parent.Place(
            "enemyStatus",
            rect,
            new Image(Panels.Pill) { Sliced = true, BorderScale = rect.Size.Y / Panels.Pill.Size.Y }
        );
        var side = rect.Size.Y - 16f;
        var stack = row.Add(Stack.Row(4f));
        stack.Padding = new(22, 8, 22, 8);
        // The pill hugs its heads, so that a level of one enemy shows no long empty bar.
        stack.FitWidth = true;
        return row.Add(new EnemyStatus { enemyCountTemplate = () => EnemyIcon(side), backing = row.Require<Image>() });
    }

    static Node EnemyIcon(float side)
    {
        var node = new Node("enemy");
        node.Add(new UiRect { Size = new(side) });
        var alive = node.Place(
            "countImage",
            UiRect.Fill(),
            new Image(Icons.Enemy) { PreserveAspect = true, HitTarget = false }
        );
        var dead = node.Place(
            "deadImage",
            UiRect.Fill(),
            new Image(Icons.EnemyDown) { PreserveAspect = true, HitTarget = false }
        );
        node.Add(new EnemyCount { countImage = alive, deadImage = dead });
        return node;
    }

    /// <summary>Comic words for the steps of a kill series, bigger and hotter as it goes on.</summary>
    public static ComboPanel Combo(Node parent, UiRect rect) =>
        Combo(
            parent,
            rect,
            [.. ComboWords.Select(step => (step.Word, step.Color, Art.Sound.ShellSounds.Reward.Clips))]
        );

    /// <summary>A kill series of the given steps, each a word with its colour and its sound; the last is for every step past it.</summary>
    public static ComboPanel Combo(
        Node parent,
        UiRect rect,
        IReadOnlyList<(string Word, Color Color, IReadOnlyList<AudioClip> Sfx)> words
    )
    {
        var node = parent.Place("comboPanel", rect);
        var steps = new ComboPanel.Combo[words.Count];
        for (var i = 0; i < steps.Length; i++)
        {
            var (word, color, sfx) = words[i];
            var size = 110f + i * 18f;
            var holder = node.Place(word, UiRect.Fill());
            var style = TextStyle.Title.Sized(size).Colored(Color.White);
            var label = holder.Label(word, style with { OutlineColor = color.Darker(0.45f) }, UiRect.Fill());
            holder.Active = false;
            steps[i] = new ComboPanel.Combo
            {
                particleSystem = holder.Add(new ComboWord { tilt = i % 2 == 0 ? -8f : 8f, label = label }),
                sfx = [.. sfx],
            };
        }
        return node.Add(new ComboPanel { combos = steps[..^1], defaultCombo = steps[^1] });
    }

    /// <summary>Coins for watching ads: "+250" with the count of ads watched.</summary>
    public static CoinsRewarded CoinsForAds(Node parent, string placement, int coins, int ads, UiRect rect)
    {
        var button = parent.AdButton("coinsRewardedButton", $"+{coins}", rect);
        var count = button.Node.Label("0/1", TextStyle.Small, UiRect.At(new(1f, 1f), new(110, 50), new(-10, 16)));
        return button.Node.Add(
            new CoinsRewarded
            {
                watchAdsTime = ads,
                watchAdsTimeText = count,
                coinsAmount = coins,
                button = button.Button,
                buttonName = placement,
            }
        );
    }

    /// <summary>The marks on the way to another mode, with that hero's face at the end.</summary>
    public static HeroModeProgress ModeProgress(Node parent, HeroType hero, int marks, UiRect rect)
    {
        var node = parent.Place(
            $"{hero} progress",
            rect,
            new Image(Panels.Pill) { Sliced = true, BorderScale = rect.Size.Y / Panels.Pill.Size.Y }
        );
        var button = node.Add(new Button { PressScale = 0.95f });
        var row = node.Place(
            "marks",
            new UiRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                Size = new(-rect.Size.Y - 60f, -rect.Size.Y * 0.5f),
                Offset = new(-rect.Size.Y / 2f + 10f, 0),
            }
        );
        for (var i = 0; i < marks; i++)
            row.Place(
                $"mark {i + 1}",
                new UiRect
                {
                    AnchorMin = new((float)i / marks, 0f),
                    AnchorMax = new((i + 1f) / marks, 1f),
                    Size = new(-10f, 0f),
                },
                new Image(Controls.Dot) { PreserveAspect = true, HitTarget = false }
            );
        // The hero looks out of a round badge at the bar's end, which cuts his bust off at its rim.
        var badgeSize = rect.Size.Y * 1.3f;
        var badge = node.Place(
            "badge",
            UiRect.At(new(1f, 0.5f), new(badgeSize), new(22, 0)),
            new Image(Buttons.RoundBlue.Normal)
            {
                PreserveAspect = true,
                HitTarget = false,
                Color = HeroModeScreens.HeroColor(hero).Lighter(0.45f),
            }
        );
        badge.Add(new Mask());
        badge.Bust(
            "hero",
            hero,
            new UiRect
            {
                Anchor = new(0.5f, 0f),
                Pivot = new(0.5f, 0f),
                Size = new(badgeSize * 1.1f, badgeSize * 1.3f),
                Offset = new(0, -badgeSize * 0.06f),
            }
        );
        return node.Add(new HeroModeProgress { progressImagesContainer = row, button = button });
    }

    /// <summary>An old price with a line through it.</summary>
    public static StrikeText StrikePrice(Node parent, string price, UiRect rect)
    {
        var text = parent.Label(price, TextStyle.Body.Colored(Palette.Decline), rect);
        var line = text.Node.Place(
            "strike",
            UiRect.At(new(0.5f, 0.5f), new(10f, 8f)),
            new Image { Color = Palette.Danger, HitTarget = false }
        );
        return line.Add(new StrikeText { text = text });
    }
}
