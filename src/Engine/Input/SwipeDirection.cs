namespace LastStanding.Engine.Input;

/// <summary>The main direction of a swipe.</summary>
public enum SwipeDirection { None, Left, Right, Up, Down }
