using System.Diagnostics;
using Thornmere.Host.Core;
using Thornmere.Testing;

namespace Thornmere.Bench;

/// <summary>How fast a resource update brings small files from the local update service onto the disk.</summary>
internal sealed class UpdateSpeed() : Figure("update_files_per_s", "files/s", Target.AtLeast(600))
{
    private const int Files = 2000;

    public override double Measure()
    {
        using var web = new TempFolder();
        new UpdateSite(web.Path).Publish("1.0.1", UpdateSite.RandomFiles(Files, size: 16 << 10));
        using var services = new TestServices(web.Path);
        using var game = TestGame.SampleAtLogin(services);

        var watch = new Stopwatch();
        EventManager.Regist(EventType.UPDATE_STATE, message =>
        {
            if (message is UpdateMsg { type: UpdateMsgType.Update })
                watch.Start();
            else if (message is UpdateMsg { type: UpdateMsgType.UpdateOver })
                watch.Stop();
        });
        game.StepUntil(() => watch.IsRunning);

        // Game time runs ahead of the watch, so the two seconds before the last check add little to the figure.
        while (watch.IsRunning)
        {
            game.Step();
            Thread.Sleep(1);
        }

        return Files / watch.Elapsed.TotalSeconds;
    }
}
