namespace LastStanding.Engine.UI;

/// <summary>Something that places or sizes rect transforms in the late layout pass.</summary>
public interface ILayoutController
{
    /// <summary>Applies the layout to the current children and sizes.</summary>
    void ApplyLayout();
}
