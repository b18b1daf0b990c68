namespace LastStanding.Game.Data;

/// <summary>The two tiers of the skin shop.</summary>
public enum TypeSkin
{
    Good = 0,
    Epic = 1,
}
