using System.Numerics;
using LastStanding.Engine.Animation;

namespace LastStanding.Game.Characters.Rigs;

/// <summary>
/// Writes one moment of a contestant clip in body terms. Angles in degrees: an arm's swing is positive forwards,
/// its spread positive away from the body, its elbow positive bending the forearm forwards; a leg's lift is positive
/// forwards and its knee positive bending back. Left limbs are mirrored, so the same numbers give the same pose.
/// </summary>
internal readonly struct ClipKeys
{
    readonly AnimationClip _clip;
    readonly float _time;

    public ClipKeys(AnimationClip clip, float time) { _clip = clip; _time = time; }

    public ClipKeys Bone(string bone, float x, float y, float z) { _clip.Rotate(bone, _time, x, y, z); return this; }

    /// <summary>Right arm. <paramref name="elbowIn"/> folds the forearm across (towards the body's middle) rather than forwards.</summary>
    public ClipKeys ArmR(float swing, float spread, float elbow = 10f, float twist = 0f, float elbowIn = 0f)
    {
        _clip.Rotate("UpperArmR", _time, -swing, twist, spread);
        _clip.Rotate("LowerArmR", _time, -elbow, 0, -elbowIn);
        return this;
    }

    /// <summary>Left arm, mirrored.</summary>
    public ClipKeys ArmL(float swing, float spread, float elbow = 10f, float twist = 0f, float elbowIn = 0f)
    {
        _clip.Rotate("UpperArmL", _time, -swing, -twist, -spread);
        _clip.Rotate("LowerArmL", _time, -elbow, 0, elbowIn);
        return this;
    }

    /// <summary>Both arms alike.</summary>
    public ClipKeys Arms(float swing, float spread, float elbow = 10f, float twist = 0f, float elbowIn = 0f) =>
        ArmR(swing, spread, elbow, twist, elbowIn).ArmL(swing, spread, elbow, twist, elbowIn);

    public ClipKeys HandR(float x, float y, float z) => Bone("HandR", x, y, z);
    public ClipKeys HandL(float x, float y, float z) => Bone("HandL", x, -y, -z);

    public ClipKeys LegR(float lift, float knee = 5f, float foot = 0f, float spread = 0f)
    {
        _clip.Rotate("UpperLegR", _time, -lift, 0, spread);
        _clip.Rotate("LowerLegR", _time, knee, 0, 0);
        _clip.Rotate("FootR", _time, foot, 0, 0);
        return this;
    }

    public ClipKeys LegL(float lift, float knee = 5f, float foot = 0f, float spread = 0f)
    {
        _clip.Rotate("UpperLegL", _time, -lift, 0, -spread);
        _clip.Rotate("LowerLegL", _time, knee, 0, 0);
        _clip.Rotate("FootL", _time, foot, 0, 0);
        return this;
    }

    public ClipKeys Legs(float lift, float knee = 5f, float foot = 0f, float spread = 0f) => LegR(lift, knee, foot, spread).LegL(lift, knee, foot, spread);

    /// <summary>Hips turn (x: tip forwards, y: turn, z: tilt) and height offset from standing.</summary>
    public ClipKeys Hips(float x = 0f, float y = 0f, float z = 0f, float drop = 0f, float forward = 0f, float side = 0f)
    {
        _clip.Rotate("Hips", _time, x, y, z);
        _clip.Move("Hips", _time, new Vector3(side, ContestantRig.HipHeight - drop, forward));
        return this;
    }

    /// <summary>Spine and chest share a bend (x: lean forwards, y: twist, z: lean sideways).</summary>
    public ClipKeys Torso(float x = 0f, float y = 0f, float z = 0f)
    {
        _clip.Rotate("Spine", _time, x * 0.5f, y * 0.5f, z * 0.5f);
        _clip.Rotate("Chest", _time, x * 0.5f, y * 0.5f, z * 0.5f);
        return this;
    }

    /// <summary>Head (x: nod down, y: turn, z: tilt).</summary>
    public ClipKeys Head(float x = 0f, float y = 0f, float z = 0f) => Bone("Head", x, y, z);
}
