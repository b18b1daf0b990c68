using System.Numerics;
using LastStanding.Engine.Animation;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Core;
using LastStanding.Game.Hub.Audio;

namespace LastStanding.Game.Minigames.Game06;

/// <summary>
/// The shape gates of the route: hangs the shapes on the doors and the reminders ahead of each gate, marks the
/// right door of the first gate, decides a crowd's passage and sends the gunman and his burst behind a wrong door.
/// </summary>
public sealed class G6_GateSpit : Behaviour
{
    /// <summary>Bullets in one burst.</summary>
    public const int BurstBullets = 10;
    /// <summary>Seconds of burst per member of the crowd (the crowd dies one member per step).</summary>
    public const float BurstPerMember = 0.3f;
    /// <summary>Seconds a bullet flies, and how far ahead and to the side it flies.</summary>
    public const float BulletSeconds = 2f, BulletReach = 10f, BulletSpread = 5f, MuzzleHeight = 0.5f;
    const float IdleBlend = 0.1f;

    public static G6_GateSpit? Instance { get; private set; }

    [Wire] public G6_Gate[] _listGate = Array.Empty<G6_Gate>();
    [Wire] public List<G6_TypeAnswer> correctAnswers = new();
    [Wire] public List<G6_TypeAnswer> wrongChoices = new();
    [Wire] public Transform[] locaAnswerInGateReminds = Array.Empty<Transform>();
    /// <summary>Makes a model of a shape under the given parent.</summary>
    [Wire] public Func<G6_TypeAnswer, Transform, GameObject>? shapeModel;
    [Wire] public Transform? wayHint;
    [Wire] public Transform? enemyTransform;
    [Wire] public Animator? enemyAnimator;
    [Wire] public List<GameObject> bullets = new();

    readonly Queue<GameObject> _freeBullets = new();
    bool _gunOn;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (_gunOn) AudioManager.Instance?.ToggleMachineGunShot(false);
    }

    protected override void OnEnable()
    {
        foreach (var b in bullets) { b.SetActive(false); _freeBullets.Enqueue(b); }
        enemyTransform?.GameObject.SetActive(false);
        for (int i = 0; i < _listGate.Length; i++)
        {
            var reminder = GetModelAnswer(correctAnswers[i], locaAnswerInGateReminds[i]);
            reminder.Transform.LocalPosition = new Vector3(0f, G6_Gate.ShapeHeight, 0f);
            _listGate[i].Init(GetModelAnswer(correctAnswers[i], Transform), GetModelAnswer(wrongChoices[i], Transform));
        }
        if (wayHint is not null && _listGate.Length > 0)
        {
            var p = wayHint.Position;
            wayHint.Position = new Vector3(_listGate[0].CorrectPosX, p.Y, p.Z);
        }
    }

    public GameObject GetModelAnswer(G6_TypeAnswer type, Transform parent) => shapeModel!(type, parent);

    public void HideHint() => wayHint?.GameObject.SetActive(false);

    /// <summary>A member of <paramref name="group"/> reached <paramref name="gate"/>.</summary>
    public void PassGate(G6_Gate? gate, G6_Player group)
    {
        var level = G6_LevelManager.Instance;
        if (gate is null || level is null || group.target_local_center is null) return;
        if (gate.CheckAnswer(group.target_local_center.Position))
        {
            gate.OpenCorrect();
            return;
        }
        // After the level is lost (a second member at the same gate) a wrong door changes nothing.
        if (level.GamePlayState != GamePlayState.Playing || level.IsDecided) return;
        gate.OpenIncorrect();
        level.OnLoseLevel();
        group.StartDeathAll();
    }

    /// <summary>The gunman at <paramref name="worldPos"/>, facing the crowd, firing a burst as long as the crowd takes to die.</summary>
    public void ToggleEnemy(Vector3 worldPos)
    {
        var gunman = enemyTransform!;
        gunman.Position = worldPos;
        gunman.Rotation = Rot.Euler(0f, 180f, 0f);
        gunman.GameObject.SetActive(true);
        enemyAnimator?.Play("GunPlay");
        Gun(true);
        int n = G6_LevelManager.Instance?.GetAllyCount() ?? 0;
        float burst = n * BurstPerMember;
        var muzzle = gunman.Position + new Vector3(0f, MuzzleHeight, 0f);
        for (int i = 0; i < BurstBullets; i++)
        {
            if (!_freeBullets.TryDequeue(out var bullet)) break;
            var target = muzzle + new Vector3(Random.Range(-BulletSpread, BulletSpread), 0f, -BulletReach);
            bullet.Transform.Position = muzzle;
            Tweens.DelayedCall(burst * i / BurstBullets, () =>
            {
                bullet.SetActive(true);
                bullet.Transform.MoveTo(target, BulletSeconds).SetUpdate(true).OnComplete(() => ReturnBullet(bullet));
            }, realTime: true);
        }
        Tweens.DelayedCall(burst, () =>
        {
            if (!IsAlive) return;
            enemyAnimator?.CrossFade("Idle", IdleBlend);
            Gun(false);
        }, realTime: true);
    }

    /// <summary>Bullets waiting in the pool.</summary>
    public int FreeBullets => _freeBullets.Count;

    void ReturnBullet(GameObject bullet)
    {
        if (!bullet.IsAlive) return;
        bullet.SetActive(false);
        _freeBullets.Enqueue(bullet);
    }

    void Gun(bool on)
    {
        if (_gunOn == on) return;
        _gunOn = on;
        AudioManager.Instance?.ToggleMachineGunShot(on);
    }
}
