using System.Numerics;
using LastStanding.Engine.Tweens;
using LastStanding.Game.Characters;

namespace LastStanding.Game.Minigames.Game10;

/// <summary>The player on the tile bridge: jumps from tile to tile, falls through broken glass, comes back on the tile it stood on.</summary>
public sealed class G10_Player : BasePlayer
{
    /// <summary>How far and for how many seconds a fall through the glass drops.</summary>
    public const float FallDepth = 5f, FallSeconds = 2f;
    const float FallBlend = 0.1f;

    /// <summary>The tile the player stands on; where a revive puts it.</summary>
    public Vector3 _curStepPos;

    public override void Init()
    {
        base.Init();
        _curStepPos = Transform.Position;
    }

    public void SetCurStepPos(Vector3 pos) => _curStepPos = pos;

    /// <summary>Through the glass and down.</summary>
    public void Falling()
    {
        CharacterState = Characters.CharacterState.Death;
        pointer?.SetActive(false);
        CrossAnim("Falling", FallBlend);
        Tweens.Kill(Transform);
        Transform.MoveYTo(Transform.Position.Y - FallDepth, FallSeconds).SetEase(Ease.InQuad);
    }

    public override void Reviving()
    {
        Tweens.Kill(Transform);
        base.Reviving();
        pointer?.SetActive(true);
        Transform.Position = _curStepPos;
    }
}
