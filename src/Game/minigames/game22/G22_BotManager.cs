using LastStanding.Engine.Core;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;

namespace LastStanding.Game.Minigames.Game22;

/// <summary>
/// Sends the bots out one after another (at most a few on the course at once) and makes them jump when the rope
/// passes the trigger volumes: at a safe trigger all but, at random, one of them; at a risky one perhaps the first.
/// </summary>
public sealed class G22_BotManager : Behaviour
{
    /// <summary>At most this many bots are considered for one safe-zone jump.</summary>
    public const int MaxJumpers = 4;
    /// <summary>A jump draw at most this makes every considered bot jump (else one stays down).</summary>
    public const float AllJumpChance = 0.5f;
    /// <summary>Real seconds after a revive before the frozen bots walk again.</summary>
    public const float ReviveDelay = 0.5f;

    [Wire] public List<G22_Bot> allBots = new();
    public int maxActiveBots = 4;
    public float callInterval = 3f;
    [Wire] public Transform? startPoint;
    [Wire] public List<Transform> jumpWinPoints = new();

    public readonly Queue<G22_Bot> botQueue = new();
    public readonly List<G22_Bot> activeBots = new();
    public float callTimer;
    public bool isPlaying;
    public List<Transform> availableJumpPoints = new();
    public Tween? reviveTween;

    protected override void OnDestroy() => reviveTween?.Kill();

    protected override void Start() => Init();

    public void Init()
    {
        botQueue.Clear();
        activeBots.Clear();
        foreach (var bot in allBots)
        {
            bot.GameObject.SetActive(true);
            bot.Init();
            botQueue.Enqueue(bot);
        }
        availableJumpPoints = new List<Transform>(jumpWinPoints);
    }

    public void OnStartLevel() => isPlaying = true;

    protected override void Update()
    {
        if (!isPlaying) return;
        callTimer += Time.DeltaTime;
        if (callTimer < callInterval) return;
        callTimer = 0f;
        TryCallBot();
    }

    public void TryCallBot()
    {
        if (activeBots.Count >= maxActiveBots || botQueue.Count == 0 || startPoint is null) return;
        var bot = botQueue.Dequeue();
        bot.GoToPlay(startPoint.Position, () => activeBots.Add(bot));
    }

    public void TriggerSafeZoneJump()
    {
        Shuffle(activeBots);
        if (activeBots.Count == 0) return;
        int n = Math.Min(activeBots.Count, MaxJumpers);
        int jumpers = Random.Value <= AllJumpChance ? n : n - 1;
        for (int i = 0; i < jumpers; i++) activeBots[i].Jump();
    }

    public void TriggerRiskZoneJump()
    {
        if (activeBots.Count > 0 && Random.Value <= AllJumpChance) activeBots[0].Jump();
    }

    public void Shuffle<T>(List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = Random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public void OnBotComplete(G22_Bot bot) => activeBots.Remove(bot);

    /// <summary>A free landing spot past the finish, or null when every one is taken.</summary>
    public Transform? GetNextWinJumpPoint()
    {
        if (availableJumpPoints.Count == 0) return null;
        int i = Random.Range(0, availableJumpPoints.Count);
        var point = availableJumpPoints[i];
        availableJumpPoints.RemoveAt(i);
        return point;
    }

    /// <summary>The player is down: bots on the course freeze where they are.</summary>
    public void OnPlayerDeath()
    {
        reviveTween?.Kill();
        foreach (var bot in activeBots)
        {
            bot.ToggleCollider(false);
            bot.IsPlaying = false;
        }
    }

    /// <summary>The player is back: the frozen bots walk on a moment later.</summary>
    public void OnPlayerRevived()
    {
        reviveTween?.Kill();
        reviveTween = Tweens.DelayedCall(ReviveDelay, () =>
        {
            foreach (var bot in activeBots)
            {
                bot.ToggleCollider(true);
                bot.IsPlaying = true;
                bot.ResumeAfterFreeze();
            }
        }, realTime: true);
    }
}
