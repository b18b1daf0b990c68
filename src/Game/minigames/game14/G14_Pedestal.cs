using LastStanding.Engine.Core;
using LastStanding.Engine.Rendering;
using LastStanding.Engine.Tweens;

namespace LastStanding.Game.Minigames.Game14;

/// <summary>
/// A start pad: once play begins it fades out along the level's curve and is gone, dropping whoever stands on it.
/// A piece that is gone only stops drawing and holding: switching whole objects off as the floor wears away costs
/// more than the rest of a frame.
/// </summary>
public class G14_Pedestal : Behaviour
{
    /// <summary>Seconds a start pad takes to fade.</summary>
    public const float DefaultFadeSeconds = 5f;

    /// <summary>The renderer whose alpha fades.</summary>
    public MeshRenderer? mesh;
    /// <summary>Fade length in seconds.</summary>
    public float timeFade = DefaultFadeSeconds;

    Tween? _fade;

    /// <summary>The piece is there: drawn, and holding up whoever stands on it.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>The fade has been started and not undone.</summary>
    public bool IsFadeStarted => _fade is not null;
    /// <summary>Game time at which the running fade began.</summary>
    public double FadeStartedAt { get; private set; }

    /// <summary>Starts the fade; when it completes the pad is hidden with its colliders.</summary>
    public virtual void FadeIn()
    {
        if (mesh is null) { FadeComplete(); return; }
        _fade?.Kill();
        mesh.Alpha = 1f;
        FadeStartedAt = World.Time.GameTime;
        _fade = mesh.AlphaTo(0f, timeFade).SetEase(G14_FadeCurve.Of(G14_LevelManager.Instance)).OnComplete(FadeComplete);
    }

    public void FadeComplete()
    {
        _fade = null;
        Hide();
    }

    /// <summary>Gone at once.</summary>
    public void Hide()
    {
        IsShown = false;
        if (mesh is not null) mesh.Enabled = false;
    }

    /// <summary>Shown again at full strength with no fade pending (a revive with no floor left).</summary>
    public virtual void Restore()
    {
        _fade?.Kill();
        _fade = null;
        IsShown = true;
        if (mesh is not null) { mesh.Alpha = 1f; mesh.Enabled = true; }
    }

    protected override void OnDisable()
    {
        // leaving with the scene: nothing may finish fading later
        if (_fade is { IsActive: true }) _fade.Kill();
        _fade = null;
    }
}
