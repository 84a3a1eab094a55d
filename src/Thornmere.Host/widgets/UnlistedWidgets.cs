namespace Thornmere.Host.Widgets;

/// <summary>
/// Lets scripts reach the widgets that the game's own scripts cannot, from the moment it is created. It is for
/// development scenes, such as the gallery, that have no host code to drive them.
/// </summary>
public sealed class UnlistedWidgets : Component
{
    private static readonly Type[] Types =
        [typeof(LoopScrollerView), typeof(LoopScrollerViewLua), typeof(ChatList), typeof(GRender)];

    protected override void OnCreate() => Array.ForEach(Types, type => LuaManager.OpenState?.Binder.Bind(type));
}
