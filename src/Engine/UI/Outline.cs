namespace LastStanding.Engine.UI;

/// <summary>An outline around text: the shadow drawn in every direction at <see cref="Shadow.EffectDistance"/>.</summary>
public sealed class Outline : Shadow
{
}
