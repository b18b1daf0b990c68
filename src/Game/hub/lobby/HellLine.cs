using System.Collections;
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Mathematics;
using LastStanding.Game.Data;

namespace LastStanding.Game.Hub.Lobby;

/// <summary>The guide arrow under the player: after 20 s in the hall it appears and turns towards the finish line.</summary>
public sealed class HellLine : Behaviour
{
    /// <summary>Whole seconds in the hall before the arrow shows.</summary>
    public const int ShowAfterSeconds = 20;

    public Transform? player, target;
    /// <summary>The arrow's visible part, hidden at load.</summary>
    public GameObject? arrow;
    public float speed = 20f;
    public float _yInit;

    protected override void Start()
    {
        _yInit = Transform.Position.Y;
        arrow?.SetActive(false);
        StartRoutine(CountSeconds());
    }

    IEnumerator CountSeconds()
    {
        int seconds = 0;
        while (seconds < ShowAfterSeconds)
        {
            yield return Consts.OneSecond;
            seconds++;
        }
        arrow?.SetActive(true);
    }

    protected override void LateUpdate()
    {
        if (arrow is not { ActiveSelf: true } || player is null || target is null) return;
        var p = player.Position;
        Transform.Position = new Vector3(p.X, _yInit, p.Z);
        var to = target.Position - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        var goal = Rot.LookRotation(to, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Mathf.Clamp01(speed * Time.DeltaTime));
    }
}
