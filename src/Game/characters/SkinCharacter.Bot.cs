using LastStanding.Engine.Core;
using LastStanding.Game.Data;

namespace LastStanding.Game.Characters;

public partial class SkinCharacter
{
    /// <summary>A bot without the mouse flag wears the mouse body when the draw is below this.</summary>
    public const float BotMouseChance = 0.6f;
    /// <summary>Of the rest, a draw at most this takes the next epic hair; above it, the next good hair with clothes.</summary>
    public const float BotEpicChance = 0.7f;
    /// <summary>A mouse bot wears the next hat when the draw is below this.</summary>
    public const float BotHatChance = 0.8f;

    GameObject? _curHat;

    /// <summary>Dresses as the next generated bot, moving the shared counters on.</summary>
    public void Bot_GeneratorSkin()
    {
        ToggleWhiteSkin(false);
        mouseTail?.SetActive(false);
        // A bot dressed again (a new round in the same scene) takes its old parts off first.
        _curHat?.SetActive(false);
        _curHat = null;
        _curClothes?.SetActive(false);
        _curClothes = null;
        _curClothesIndex = -1;
        _curHair?.SetActive(false);

        int h;
        if (botWumpli || Random.Value < BotMouseChance) h = _indexMouse;
        else if (Random.Value <= BotEpicChance)
        {
            h = Consts.BotHairEpicIndex;
            Consts.BotHairEpicIndex = h + 1 >= hairSkin.Length ? FirstEpicHair : h + 1;
        }
        else
        {
            h = Consts.BotHairGoodIndex;
            Consts.BotHairGoodIndex = h + 1 > LastBotGoodHair ? 0 : h + 1;
            if (clothesSkin.Length > 0)
            {
                _curClothesIndex = Random.Range(0, clothesSkin.Length);
                _curClothes = clothesSkin[_curClothesIndex];
                _curClothes.SetActive(true);
            }
        }

        if (h == _indexMouse)
        {
            mouseTail?.SetActive(true);
            if (Random.Value < BotHatChance && hatsMouse.Length > 0)
            {
                int i = DataController.CurHatMouseIndex % hatsMouse.Length;
                _curHat = hatsMouse[i];
                _curHat.SetActive(true);
                DataController.CurHatMouseIndex = i + 1 >= hatsMouse.Length ? 0 : i + 1;
            }
        }

        _curHairIndex = h;
        _curHair = Part(hairSkin, h);
        _curHair?.SetActive(true);
    }
}
