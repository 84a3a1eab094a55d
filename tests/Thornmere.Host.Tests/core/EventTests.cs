/*
 * Covers the three ways of passing events: the global bus, the listeners of a single object and
 * named notifications. Each test records what its handlers receive in _heard and compares the
 * whole list, so order and repeats count as well as content. The test world is made anew for each
 * test and disposed after it.
 */
namespace Thornmere.Host.Tests;

public sealed class EventTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<object?> _heard = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_bus_handler_runs_once_for_each_registration_still_standing()
    {
        // Each use of _heard.Add makes a new delegate, but delegates with the same target and
        // method are equal, so UnRegist can find it. Each call takes away one registration: round
        // 0 is heard twice, round 1 once and round 2 not at all.
        EventManager.Regist(EventType.CHANGE_SPEED, _heard.Add);
        EventManager.Regist(EventType.CHANGE_SPEED, _heard.Add);
        for (var round = 0; round < 3; round++)
        {
            EventManager.Notify(EventType.CHANGE_SPEED, round);
            EventManager.UnRegist(EventType.CHANGE_SPEED, _heard.Add);
        }

        Assert.Equal([0, 0, 1], _heard);
    }

    [Fact]
    public void Plain_and_typed_listeners_of_an_object_do_not_hear_each_other()
    {
        var item = new EventBehaviour<int>();
        item.AddEventListener(EventType.ITEM_NEW, () => _heard.Add("plain"));
        item.AddEventListener(EventType.ITEM_NEW, value => _heard.Add(value));

        // The dispatch with a value must reach the typed listener alone, and the one without must
        // reach the plain one alone.
        item.DispatchEvent(EventType.ITEM_NEW, 7);
        item.DispatchEvent(EventType.ITEM_NEW);

        Assert.Equal([7, "plain"], _heard);
    }

    [Fact]
    public void A_listener_registered_during_a_notification_hears_it_too()
    {
        // The outer listener adds the inner one while "dawn" is being sent, and the inner one must
        // still get that same notification. "odd" is a key without a value after it, so it must
        // not exist in the parameter.
        ObserverManager.RegisterNotification("dawn", _ =>
            ObserverManager.RegisterNotification(
                "dawn", param => _heard.AddRange(param!["hour"], param.IsExist("odd"))));

        ObserverManager.SendNotification("dawn", new EventParam("hour", 5, "odd"));

        Assert.Equal([5, false], _heard);
    }
}
