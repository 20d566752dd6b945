namespace Shared.UI;

/// <summary>
/// A pointer that sweeps to and fro over a scale of rewards; the win panel's ad pays what lies under it when the
/// player pressed. The pointer, the segment borders and the ends of the sweep are siblings in one row.
/// </summary>
public sealed class AdsSpinner : Component, IUpdate
{
    static readonly int[] Rewards = [100, 150, 200, 250, 200, 150, 100];

    const float ArrivedSquared = 1e-10f;
    const float PopScale = 1.25f;
    const float PopUp = 0.05f;
    const float PopDown = 0.1f;

    public required UiRect pointer;

    /// <summary>Left to right; consecutive borders bound a segment.</summary>
    public required UiRect[] checkPoints;

    /// <summary>The ends the pointer travels between, in order.</summary>
    public required UiRect[] limitPoints;
    public required Text textCoin;
    public required Button earnRewardButton;
    public float moveTime = 5f;
    public bool disable;

    int _nextPosIndex;
    UiRect _nextPos = null!;
    int _checkPointIndex;
    float _speed;
    bool _restarted;

    public int CheckPointIndex => _checkPointIndex;

    protected override void OnStart()
    {
        if (!_restarted)
            Restart();
    }

    /// <summary>Sets the sweep going again from where the pointer is, as every opening of the win panel does.</summary>
    public void Restart()
    {
        _restarted = true;
        _nextPos = limitPoints[0];
        _speed = Vector2.Distance(limitPoints[0].Offset, limitPoints[1].Offset) / moveTime;
        disable = false;
        earnRewardButton.Interactable = true;
    }

    public void SetDisable()
    {
        disable = true;
        textCoin.Node.KillTweens();
        textCoin.Node.LocalScale = Vector3.One;
    }

    public int GetCoinReward() => GetCoinDisplayByIndex(_checkPointIndex);

    public static int GetCoinDisplayByIndex(int index) => index >= 0 && index < Rewards.Length ? Rewards[index] : 0;

    public void Update()
    {
        if (disable || _nextPos is null)
            return;
        Move();
        var x = pointer.Rect.Center.X;
        for (var i = 0; i + 1 < checkPoints.Length; i++)
            if (x >= checkPoints[i].Rect.Center.X && x <= checkPoints[i + 1].Rect.Center.X && i != _checkPointIndex)
            {
                _checkPointIndex = i;
                UpdateCoinDisplay();
            }
    }

    void Move()
    {
        var (at, target) = (pointer.Offset, _nextPos.Offset);
        if (Vector2.DistanceSquared(at, target) >= ArrivedSquared)
        {
            var step = _speed * World.Clock.Delta;
            var left = Vector2.Distance(at, target);
            pointer.Offset = left <= step ? target : at + (target - at) / left * step;
            return;
        }
        _nextPosIndex = (_nextPosIndex + 1) % limitPoints.Length;
        _nextPos = limitPoints[_nextPosIndex];
    }

    void UpdateCoinDisplay()
    {
        var node = textCoin.Node;
        node.KillTweens();
        node.LocalScale = Vector3.One;
        var reward = GetCoinReward();
        node.ScaleTo(PopScale, PopUp)
            .OnComplete(() =>
            {
                textCoin.Content = $"{reward}";
                node.ScaleTo(1f, PopDown);
            });
    }
}
