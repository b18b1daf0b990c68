using LastStanding.Engine.Animation;
using LastStanding.Game.Data;

namespace LastStanding.Game.Characters;

public partial class Character
{
    /// <summary>Blend time (normalized) of a random run picked by name.</summary>
    public const float RandomRunBlend = 0.2f;
    /// <summary>Blend time (normalized) of a random dance picked by name.</summary>
    public const float RandomDanceBlend = 0.1f;

    static readonly string[] RunNames = Names("Running", Consts.CountRun);
    static readonly string[] DanceNames = Names("Dancing", Consts.CountDance);
    /// <summary>"Posing0".."Posing8", cached so picking a pose never builds a string.</summary>
    protected static readonly string[] PoseNames = Names("Posing", PoseCount);
    /// <summary>Number of pose clips.</summary>
    public const int PoseCount = 9;

    static string[] Names(string prefix, int count)
    {
        var a = new string[count];
        for (int i = 0; i < count; i++) a[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return a;
    }

    /// <summary>Cross-fades both animators to <paramref name="nameAnim"/>.</summary>
    public void CrossAnim(string nameAnim, float normalizedTransitionDur)
    {
        characterAnimator?.CrossFade(nameAnim, normalizedTransitionDur);
        characterAnimatorMouse?.CrossFade(nameAnim, normalizedTransitionDur);
    }

    /// <summary>The animator that shows: the mouse body's while the mouse hair is worn, else the normal one.</summary>
    public Animator? GetAnimator()
    {
        if (characterAnimatorMouse is null) return characterAnimator;
        return skinCharacter is { } s && s._curHairIndex == s._indexMouse ? characterAnimatorMouse : characterAnimator;
    }

    /// <summary>Whether the animator that shows is active in the hierarchy.</summary>
    public bool IsActiveAnim() => GetAnimator() is { } a && a.GameObject.ActiveInHierarchy;

    /// <summary>Switches both animators on or off.</summary>
    public void EnableAnim(bool enableAnim)
    {
        if (characterAnimator is not null) characterAnimator.Enabled = enableAnim;
        if (characterAnimatorMouse is not null) characterAnimatorMouse.Enabled = enableAnim;
    }

    /// <summary>Sets the playback speed of both animators.</summary>
    public void SetSpeedAnim(float speedAnim)
    {
        if (characterAnimator is not null) characterAnimator.Speed = speedAnim;
        if (characterAnimatorMouse is not null) characterAnimatorMouse.Speed = speedAnim;
    }

    /// <summary>Starts a state: with a negative layer on the default layer and time, else on that layer at that normalized time.</summary>
    public void PlayAnim(string nameAnim, int layer = -1, float time = 0f)
    {
        if (layer < 0)
        {
            characterAnimator?.Play(nameAnim);
            characterAnimatorMouse?.Play(nameAnim);
            return;
        }
        characterAnimator?.Play(nameAnim, layer, time);
        characterAnimatorMouse?.Play(nameAnim, layer, time);
    }

    /// <summary>Cross-fades to <paramref name="nameAnim"/>, or with an empty name to a random run.</summary>
    public void RandomAnimRun(string nameAnim = "", float dur = RandomRunBlend)
    {
        if (string.IsNullOrEmpty(nameAnim))
        {
            nameAnim = RunNames[Random.Range(0, Consts.CountRun)];
            dur = RandomRunBlend;
        }
        CrossAnim(nameAnim, dur);
    }

    /// <summary>Cross-fades to <paramref name="nameAnim"/>, or with an empty name to a random dance (the last one half the time).</summary>
    public void RandomAnimDance(string nameAnim = "", float dur = RandomDanceBlend)
    {
        if (string.IsNullOrEmpty(nameAnim))
        {
            int index = Random.Value < Consts.RatioDance ? Consts.CountDance - 1 : Random.Range(0, Consts.CountDance);
            nameAnim = DanceNames[index];
            dur = RandomDanceBlend;
        }
        CrossAnim(nameAnim, dur);
    }
}
