using System.Numerics;

namespace LastStanding.Engine.Input;

/// <summary>One finger on a touch surface this frame; positions are in screen pixels, origin bottom-left, +Y up.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, TouchPhase Phase);

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended }
