namespace LastStanding.Game.Characters;

/// <summary>What a contestant is doing; levels read it to decide who is caught, who may run and who has finished.</summary>
public enum CharacterState
{
    Idle = 0,
    Moving = 1,
    Jump = 2,
    Posing = 3,
    Dance = 4,
    Death = 5,
    Attacking = 6,
}
