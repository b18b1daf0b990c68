using LastStanding.Engine.Core;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>A floor cube: the first touch of a character starts its fade, which never starts twice.</summary>
public sealed class G14_Cube : G14_Pedestal
{
    /// <summary>Seconds a cube lasts once stepped on.</summary>
    public const float CubeFadeSeconds = 2.8f;

    public bool fading;
    public bool _hasCol;

    public override void FadeIn()
    {
        fading = true;
        base.FadeIn();
    }

    public override void Restore()
    {
        base.Restore();
        fading = false;
        _hasCol = false;
    }

    /// <summary>Something touched the cube; those tagged "Player" wear it away.</summary>
    public void OnStepped(GameObject toucher)
    {
        if (_hasCol || !toucher.CompareTag(Tags.Player)) return;
        _hasCol = true;
        FadeIn();
    }
}
