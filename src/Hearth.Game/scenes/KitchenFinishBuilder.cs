using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The kitchen's way out: "Serve" once the eighth step is done, then "Finish" and its hint once the steam has settled, which ends the level.</summary>
internal static class KitchenFinishBuilder
{
    /// <summary>The finishing buttons: serve, then, once the steam has settled, on to the level's end.</summary>
    public static GameObject Build(Transform root, BurgerSceneController controller, GR_GameController level)
    {
        var size = new Vector2(440f, 130f);
        var corner = KitchenLayout.Finish - (size * 0.5f);
        var done = ThemeButtons.Add("Done Button", root, Vector2.Zero, corner, size, Theme.Butter, "Serve", IconKind.Heart);
        var next = ThemeButtons.Add("Next Button", root, Vector2.Zero, corner, size, Theme.Mint, "Finish", IconKind.Play);
        var indication = KitchenPieces.Hand(root, KitchenLayout.Finish + new Vector2(150f, -70f));
        ((RectTransform)indication.Transform).AnchorMin = Vector2.Zero;
        ((RectTransform)indication.Transform).AnchorMax = Vector2.Zero;
        indication.Name = "Indication";
        done.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        done.OnClick.AddAuthored(() =>
        {
            done.GameObject.SetActive(false);
            controller.particlesRduce();
        });
        next.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        next.OnClick.AddAuthored(() =>
        {
            next.GameObject.SetActive(false);
            indication.SetActive(false);
            level.levelCompleted();
        });
        done.GameObject.SetActive(false);
        next.GameObject.SetActive(false);
        indication.SetActive(false);
        controller.doneButton = done.GameObject;
        controller.NextButton2 = next.GameObject;
        controller.Indication = indication;

        var end = new GameObject("End Cutscene");
        end.Transform.SetParent(root, worldPositionStays: false);
        end.AddComponent<LevelEndCheer>();
        end.SetActive(false);
        return end;
    }
}
