namespace LastStanding.Engine.UI;

/// <summary>What a scroll view does at its edges.</summary>
public enum ScrollMovement
{
    /// <summary>Content can be dragged past the edges and springs back.</summary>
    Elastic,
    /// <summary>Content stops at the edges.</summary>
    Clamped,
    /// <summary>No edges.</summary>
    Unrestricted,
}
