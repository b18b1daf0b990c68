namespace LastStanding.Engine.Input;

/// <summary>Gamepad buttons in a neutral layout (A = bottom face button).</summary>
public enum GamepadButton
{
    A, B, X, Y, LeftShoulder, RightShoulder, Start, Back, DPadUp, DPadDown, DPadLeft, DPadRight,
    Count,
}
