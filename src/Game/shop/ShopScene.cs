using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Screens;
using static Swarmbreaker.Game.Screens.ScreenKit;

namespace Swarmbreaker.Game.Shop;

/// <summary>Builds the hangar shop and the store as panels of the popup manager, with the shop's own small panels.</summary>
public static partial class ShopScene
{
    private static readonly Vector2 Wide = new(980f, 130f);

    private static Button Action(SceneObject parent, string name, string caption, string sprite, Vector2 at, Vector2 size, System.Action act, float font = 48f)
    {
        var b = ScreenKit.Button(parent, name, caption, sprite, at, size, font);
        b.OnClick.AddPersistent(act);
        return b;
    }

    private static Button Priced(SceneObject parent, string name, string icon, Vector2 at, System.Action act, out Label price, string sprite = UiFactory.BuyButton, float width = 300f)
    {
        var b = Action(parent, name, "", sprite, at, new Vector2(width, 110f), act);
        Icon(b.Object, "Icon", icon, new Vector2(-width / 2f + 50f, 0f), new Vector2(70f, 70f));
        price = Text(b.Object, "Price", "0", 46f, new Vector2(30f, 0f), new Vector2(width - 110f, 80f), Color.White, bold: true);
        return b;
    }

    /// <summary>A small message panel over the screen with a picture, a text and a close button.</summary>
    private static SceneObject Notice(SceneObject parent, string name, string title, string icon, out Label text, out Image picture, System.Action? close = null)
        => Notice(parent, name, title, icon, out text, out picture, close, null);

    /// <summary>As the plain notice; with a second button, the close button reads "CANCEL" and the two sit side by side.</summary>
    private static SceneObject Notice(SceneObject parent, string name, string title, string icon, out Label text, out Image picture, System.Action? close, (string Caption, System.Action Act)? second)
    {
        var o = Stretch(parent, name);
        Backdrop(o, 0.7f);
        var size = new Vector2(820f, 760f);
        var card = Card(o, "Card", Vector2.Zero, size).Object;
        Title(card, title, 60f, new Vector2(0f, 280f), color: Gold, width: 760f);
        picture = Icon(card, "Picture", icon, new Vector2(0f, 60f), new Vector2(230f, 230f));
        text = Text(card, "Text", "", 44f, new Vector2(0f, -130f), new Vector2(740f, 160f), Soft);
        var shut = o;
        // The back key does what the cancel (or the only) button does.
        var ok = close ?? (() => shut.SetActive(false));
        if (second is { } other)
        {
            Action(card, "Cancel", "CANCEL", UiFactory.NeutralButton, new Vector2(-195f, -290f), new Vector2(350f, 120f), ok);
            Action(card, "Store", other.Caption, UiFactory.GoButton, new Vector2(195f, -290f), new Vector2(350f, 120f), other.Act);
        }
        else
        {
            Action(card, "Ok", "OK", UiFactory.GoButton, new Vector2(0f, -290f), new Vector2(360f, 120f), ok);
        }
        o.AddComponent<BackKeyClose>(b => b.Close = ok);
        o.SetActive(false);
        return o;
    }

    private static (Image Image, SceneObject Content) TabButton(SceneObject bar, string caption, float x, float width, System.Action act, SceneObject contentParent)
    {
        var b = Action(bar, caption, caption, UiFactory.NeutralButton, new Vector2(x, 0f), new Vector2(width, 100f), act, 40f);
        var content = Stretch(contentParent, caption + "Content");
        return (b.GetComponent<Image>()!, content);
    }
}
