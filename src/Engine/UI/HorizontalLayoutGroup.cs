namespace LastStanding.Engine.UI;

/// <summary>Lines children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}
