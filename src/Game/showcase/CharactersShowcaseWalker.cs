using LastStanding.Game.Characters;

namespace LastStanding.Game.Showcase;

/// <summary>A showcase player steered by a scripted stick: right to one end, back to the other, through the joystick code.</summary>
public sealed class CharactersShowcaseWalker : BasePlayer
{
    public float minX, maxX;
    float _stick = 1f;

    protected override void Start()
    {
        OnStartLevel();
        StartMoving();
    }

    protected override void Update()
    {
        float x = Transform.Position.X;
        if (x > maxX) _stick = -1f;
        else if (x < minX) _stick = 1f;
        MovingJoyStick(_stick, 0f);
    }
}
