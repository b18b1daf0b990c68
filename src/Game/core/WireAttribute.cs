namespace LastStanding.Game.Core;

/// <summary>
/// Marks a field of a level controller that its scene builder must set: once the level has loaded, a null field
/// (or an empty array or list) marked so fails the level table test instead of silently doing nothing through <c>?.</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WireAttribute : Attribute;
