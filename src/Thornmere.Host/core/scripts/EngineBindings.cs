/*
 * Gives the binder the engine's share of what scripts can reach: the GameLoop members to hide, two
 * value types with their field names, and then each listed type under one module name.
 */
namespace Thornmere.Host.Core;

/// <summary>The engine's types that scripts can reach, all of them in the global table "Engine".</summary>
internal static class EngineBindings
{
    public const string Module = "Engine";

    /// <summary>
    /// Each closed generic is a type of its own in .NET, so Listeners&lt;int&gt; does not cover
    /// Listeners&lt;float&gt;; an event with another argument type needs another entry here.
    /// </summary>
    private static readonly Type[] Types =
    [
        // The scene
        typeof(EngineObject), typeof(SceneObject), typeof(Component), typeof(Node), typeof(RectNode), typeof(Layers),

        // Drawing
        typeof(Camera), typeof(Renderer), typeof(SpriteRenderer), typeof(Sprite), typeof(Texture), typeof(Material),
        typeof(TextAsset), typeof(SoundClip),

        // The interface
        typeof(Canvas), typeof(CanvasGroup), typeof(Graphic), typeof(Image), typeof(RawImage), typeof(Text),
        typeof(GridLayout), typeof(HorizontalLayout), typeof(VerticalLayout), typeof(SizeHint), typeof(Alignment),

        // Its controls and events
        typeof(Control), typeof(Button), typeof(Toggle), typeof(ToggleGroup), typeof(Slider), typeof(ScrollView),
        typeof(Scrollbar), typeof(Dropdown), typeof(InputField), typeof(EventTrigger), typeof(EventKind),
        typeof(PointerEvent), typeof(Listeners), typeof(Listeners<bool>), typeof(Listeners<int>),
        typeof(Listeners<float>), typeof(Listeners<string>), typeof(Listeners<Vector2>),
        typeof(Listeners<PointerEvent>),

        // The machine
        typeof(Frame), typeof(Screen), typeof(Input), typeof(InputEvent), typeof(InputKind), typeof(Key),
        typeof(Modifiers), typeof(PointerButton), typeof(GameLoop),
    ];

    public static void BindAll(LuaBinder binder)
    {
        // Scripts may end the game, but not drive it.
        binder.Hide(typeof(GameLoop), nameof(GameLoop.Start), nameof(GameLoop.Step), nameof(GameLoop.Stop));
        // GameLoop is itself in the list, so its hidden names are given to the binder before the
        // loop below binds it.
        binder.Hide(typeof(GameLoop), nameof(GameLoop.SetPaused), nameof(GameLoop.Mailbox));

        // The value type is inferred from Color.Black here, while Rect passes no blank and so has
        // to be named as the type argument.
        binder.BindValue(["r", "g", "b", "a"], blank: Color.Black);
        binder.BindValue<Rect>(["x", "y", "width", "height"]);
        foreach (var type in Types)
            binder.Bind(type, module: Module);
    }
}
