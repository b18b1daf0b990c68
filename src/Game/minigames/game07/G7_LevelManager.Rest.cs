using LastStanding.Engine.Physics;

namespace LastStanding.Game.Minigames.Game07;

public sealed partial class G7_LevelManager
{
    /// <summary>
    /// Below these speeds (m/s, rad/s) a ball counts as still: slowing as it does, it would roll on for about a tenth
    /// of a millimetre.
    /// </summary>
    public const float StillSpeed = 0.0003f, StillSpin = 0.002f;
    /// <summary>Physics steps in a row every ball on the lane must stay still before they are all put to rest.</summary>
    public const int StillSteps = 10;

    int _stillSteps;

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        RestStillBalls();
    }

    /// <summary>
    /// Once every ball on the lane has stopped, they are all put to rest. The physics steps nothing while every body
    /// rests, but a stopped ball stayed awake on the last traces of its roll, so every physics step of the duel was
    /// paid in full. A resting ball that is hit wakes and rolls as before; none is put to rest while another still
    /// moves, so no moving ball is ever stopped with it.
    /// </summary>
    void RestStillBalls()
    {
        var awake = AwakeBalls(_player_ball, AwakeBalls(_npc_ball, 0));
        if (awake <= 0)
        {
            _stillSteps = 0;
            return;
        }
        if (++_stillSteps < StillSteps) return;
        _stillSteps = 0;
        foreach (var ball in _player_ball) Awake(ball)?.Sleep();
        foreach (var ball in _npc_ball) Awake(ball)?.Sleep();
    }

    /// <summary>
    /// Every ball put to rest wakes when the next one is thrown: the thrown ball meets them as balls that are awake,
    /// just as before they were ever put to rest, and they fall asleep again together once it has stopped.
    /// </summary>
    void WakeRestingBalls()
    {
        foreach (var ball in _player_ball) Resting(ball)?.WakeUp();
        foreach (var ball in _npc_ball) Resting(ball)?.WakeUp();
        _stillSteps = 0;
    }

    static Rigidbody? Resting(G7_Ball ball) =>
        ball.GameObject.ActiveInHierarchy && ball._rb is { IsKinematic: false, IsSleeping: true } rb ? rb : null;

    /// <summary>Adds the awake balls of <paramref name="balls"/> to <paramref name="count"/>; -1 once any of them still moves.</summary>
    static int AwakeBalls(G7_Ball[] balls, int count)
    {
        if (count < 0) return count;
        foreach (var ball in balls)
        {
            if (Awake(ball) is not { } rb) continue;
            if (rb.Velocity.LengthSquared() > StillSpeed * StillSpeed || rb.AngularVelocity.LengthSquared() > StillSpin * StillSpin) return -1;
            count++;
        }
        return count;
    }

    /// <summary>The ball's body when the ball is on the lane, rolling freely and not at rest.</summary>
    static Rigidbody? Awake(G7_Ball ball) =>
        ball.GameObject.ActiveInHierarchy && ball._rb is { IsKinematic: false, IsSleeping: false } rb ? rb : null;
}
