/*
 * Checks which hair, clothes, hats and white parts a character shows for the player's recipe, a
 * preview, a generated bot and the white skin. Player tests go through WearingRecipe, which plants
 * a recipe in the shop data and returns a freshly built skin; the test then loads it and reads the
 * ActiveSelf flags of the parts. Bot tests depend on static counters shared by all characters, so
 * they set those counters to a known start before generating.
 */
using System.Numerics;
using LastStanding.Engine.Core;
using LastStanding.Engine.Hosting;
using LastStanding.Game.Characters;
using LastStanding.Game.Characters.Rigs;
using LastStanding.Game.Data;

namespace LastStanding.Game.Tests.Characters;

public class SkinCharacterTests
{
    /// <summary>
    /// Writes the recipe into good skin 0, with empty preferences behind it, and returns the
    /// character undressed by any load: the caller still has to call Player_LoadSkin. The shop is
    /// assigned in the AddComponent callback so that DataController has it from the start.
    /// </summary>
    static SkinCharacter WearingRecipe(int hair, int clothes)
    {
        _ = new HeadlessHost();
        PrefData.Backend = new MemoryPrefsBackend();
        var shop = SO_DataShopSkin.CreateDefault();
        shop.goodSkins[0].indexSkinIngredient = [hair, clothes];
        new GameObject("Data").AddComponent<DataController>(d => d.dataShopSkin = shop);
        return ContestantFactory.AddSkin(ContestantRig.Build());
    }

    /// <summary>
    /// Gives the index of the first active clothes part, or -1 when none is shown, which is the
    /// value the cases use for no clothes.
    /// </summary>
    static int ShownClothes(SkinCharacter s) => Array.FindIndex(s.clothesSkin, c => c.ActiveSelf);

    [Theory]
    [InlineData(3, 0, 0)]   // good hair with the first clothes
    [InlineData(3, 1, 1)]
    [InlineData(3, 2, -1)]  // clothes index 2 or more: none
    [InlineData(5, 7, -1)]
    [InlineData(14, 0, -1)] // epic hair never wears clothes
    [InlineData(22, 1, -1)] // nor does the mouse
    public void ThePlayerWearsTheHairOfTheRecipeAndOnlyTheClothesItMayShow(int hair, int clothes, int shownClothes)
    {
        var skin = WearingRecipe(hair, clothes);
        skin.Player_LoadSkin();
        Assert.Equal(hair, skin._curHairIndex);
        // Collecting the indices of all active hairs and comparing with a one-item list proves
        // both that the right hair is on and that no other is.
        Assert.Equal([hair], Enumerable.Range(0, skin.hairSkin.Length).Where(i => skin.hairSkin[i].ActiveSelf));
        Assert.Equal(shownClothes, ShownClothes(skin));
        Assert.Equal(hair == RigParts.MouseHairIndex, skin.mouseTail!.ActiveSelf);
    }

    [Fact]
    public void BackFromAnEpicSkinThatDroppedItsClothesTheGoodSkinWearsItsClothesAgain()
    {
        var skin = WearingRecipe(14, 0);   // an epic hair with clothes 0 in its recipe: worn without them
        skin.Player_LoadSkin();
        Assert.Equal(-1, ShownClothes(skin));
        // The recipe of the same skin is replaced between two loads, so the second load must read
        // it afresh and bring back clothes 0, which the epic hair had left off.
        DataController.Instance!.dataShopSkin.goodSkins[0].indexSkinIngredient = [3, 0];
        skin.Player_LoadSkin();
        Assert.Equal(0, ShownClothes(skin));
    }

    [Fact]
    public void PreviewDressesWithoutForgettingTheWornSkin()
    {
        var skin = WearingRecipe(3, 0);
        skin.Player_LoadSkin();
        skin.PreviewSkin([22, 0]);
        Assert.True(skin.hairSkin[22].ActiveSelf);
        Assert.False(skin.hairSkin[3].ActiveSelf);
        Assert.True(skin.mouseTail!.ActiveSelf);
        Assert.Equal(-1, ShownClothes(skin));
        // The parts on show are those of the preview, but the stored indices still name the loaded
        // skin, 3 and 0.
        Assert.Equal(3, skin._curHairIndex);
        Assert.Equal(0, skin._curClothesIndex);
    }

    [Fact]
    public void TheGoodHairCounterNeverHandsOutElevenAndTheEpicCounterWrapsToTwelve()
    {
        _ = new HeadlessHost();
        Consts.BotHairGoodIndex = 0;
        Consts.BotHairEpicIndex = 12;
        var skin = ContestantFactory.AddSkin(ContestantRig.Build());
        var good = new List<int>();
        var epic = new List<int>();
        for (int i = 0; i < 600; i++)
        {
            // A roll does not say which kind it picked, so the counters are noted first: the one
            // that moved names the kind, and its old value must be the hair handed out. If neither
            // moved, the hair must be the mouse.
            int goodBefore = Consts.BotHairGoodIndex, epicBefore = Consts.BotHairEpicIndex;
            skin.Bot_GeneratorSkin();
            int h = skin._curHairIndex;
            Assert.Single(skin.hairSkin, p => p.ActiveSelf);
            if (Consts.BotHairGoodIndex != goodBefore)
            {
                Assert.Equal(goodBefore, h);
                Assert.True(ShownClothes(skin) >= 0, "a good bot hair comes with clothes");
                good.Add(h);
            }
            else if (Consts.BotHairEpicIndex != epicBefore)
            {
                Assert.Equal(epicBefore, h);
                Assert.Equal(-1, ShownClothes(skin));
                epic.Add(h);
            }
            else Assert.Equal(RigParts.MouseHairIndex, h);
        }
        // Good hairs cycle 0..10 (11 is the player's only); epic hairs cycle 12..last and start again at 12, never 0.
        Assert.Equal(good.Select((_, i) => i % 11), good);
        // The epic cycle is as long as the hair list from FirstEpicHair to its end, so the roll
        // numbered epicCount, counting from 0, is back at 12.
        int epicCount = skin.hairSkin.Length - SkinCharacter.FirstEpicHair;
        Assert.Equal(epic.Select((_, i) => SkinCharacter.FirstEpicHair + i % epicCount), epic);
        // Without this the sequence checks above could pass on a run too short to reach the wrap.
        Assert.True(good.Count > 11 && epic.Count > epicCount, "both counters wrapped at least once");
    }

    [Fact]
    public void AMouseBotAlwaysWearsTheMouseAndTakesTheHatsInTurn()
    {
        _ = new HeadlessHost();
        DataController.CurHatMouseIndex = 0;
        var skin = ContestantFactory.AddSkin(ContestantRig.Build());
        skin.botWumpli = true;
        var hats = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            skin.Bot_GeneratorSkin();
            Assert.True(skin.CheckIsMouse());
            Assert.True(skin.mouseTail!.ActiveSelf);
            int hat = Array.FindIndex(skin.hatsMouse, h => h.ActiveSelf);
            Assert.True(skin.hatsMouse.Count(h => h.ActiveSelf) <= 1);
            // Some rolls give no hat and are left out here. The turn is therefore checked over the
            // rolls with a hat, each one being the previous index plus 1, wrapping at the end of
            // the list.
            if (hat >= 0) hats.Add(hat);
        }
        Assert.True(hats.Count > 20);
        for (int i = 1; i < hats.Count; i++) Assert.Equal((hats[i - 1] + 1) % skin.hatsMouse.Length, hats[i]);
    }

    [Fact]
    public void TurningWhiteHidesHairAndClothesButAMouseOnlyLosesItsColours()
    {
        var skin = WearingRecipe(4, 1);
        skin.Player_LoadSkin();
        skin.ToggleWhiteSkin(true);
        Assert.All(skin.whiteSkin, w => Assert.True(w.ActiveSelf));
        Assert.False(skin.hairSkin[4].ActiveSelf);
        Assert.False(skin.clothesSkin[1].ActiveSelf);
        // Turning white also clears the stored hair index to -1, besides hiding the parts.
        Assert.Equal(-1, skin._curHairIndex);
        skin.ToggleWhiteSkin(false);
        Assert.All(skin.whiteSkin, w => Assert.False(w.ActiveSelf));

        var mouse = ContestantFactory.AddSkin(ContestantRig.Build());
        mouse.botWumpli = true;
        mouse.Bot_GeneratorSkin();
        mouse.ToggleWhiteSkin(true);
        Assert.True(mouse.CheckIsMouse());
        // A mouse keeps its parts and has no white ones switched on; instead its renderers all
        // share the one white material.
        Assert.All(mouse.whiteSkin, w => Assert.False(w.ActiveSelf));
        Assert.All(mouse.mouseRenderers, r => Assert.Same(RigMaterials.White, r.SharedMaterial));
    }
}
