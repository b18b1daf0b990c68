using System.Numerics;
using LastStanding.Engine.Mathematics;

namespace LastStanding.Game.Data;

/// <summary>Per-level camera data: entry i is used while level index i of the round is current.</summary>
public sealed partial class SO_Datalevel
{
    /// <summary>Camera pose of one level relative to its target.</summary>
    public sealed class DataLevel
    {
        public Vector3 camOffset;
        public Quaternion camRotation = Quaternion.Identity;
        public bool isFollowRot;
        public bool isLerp = true;

        public DataLevel() { }

        public DataLevel(Vector3 offset, float pitchDegrees, float yawDegrees = 0f, bool followRot = false, bool lerp = true)
        {
            camOffset = offset;
            camRotation = Rot.Euler(pitchDegrees, yawDegrees, 0f);
            isFollowRot = followRot;
            isLerp = lerp;
        }
    }

    public List<DataLevel> dataLevels = new();
}
