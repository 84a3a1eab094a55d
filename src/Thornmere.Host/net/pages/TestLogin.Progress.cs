/*
 * Shows the running update as a step text, a bar, a percentage and download figures. OnUpdate
 * handles the start of a step and resets the display; OnUpdateProgress then refreshes it. Both
 * share lastTime, which holds the dots and figures to one change a second, and the download
 * figures need allSize, which OnUpdateSubmit sets before it runs the update's callback.
 */
using System.Globalization;

namespace Thornmere.Host.Net;

public sealed partial class TestLogin
{
    private const int Kilo = 1024;

    private static readonly string[] dotList = ["", ".", "..", "..."];

    public UIProgress progress = null!;

    /// <summary>What is being done.</summary>
    public Text tips = null!;

    /// <summary>The percentage.</summary>
    public Text tipsprogress = null!;

    /// <summary>The megabytes and the speed.</summary>
    public Text downprogress = null!;

    private UpdateMsgType updateMsgType;
    private long allSize;
    /// <summary>
    /// The frame time of the last dots or figures; OnUpdate sets it to 0 so that a new step need
    /// not wait a second after the previous step's text.
    /// </summary>
    private float lastTime;
    private float lastProgress;
    private int checkCount;

    private float SecondsSinceLastText => Frame.UnscaledTime - lastTime;

    /// <summary>Shows that the update has entered another step.</summary>
    public void OnUpdate(UpdateMsg message)
    {
        (lastTime, updateMsgType) = (0, message.type);
        tips.Value = LoadingText.Of(message.type switch
        {
            UpdateMsgType.Extract => LoadingText.Extracting,
            UpdateMsgType.ExtractOver => LoadingText.Extracted,
            UpdateMsgType.Update => LoadingText.Downloading,
            UpdateMsgType.UpdateOver => LoadingText.Updated,
            UpdateMsgType.CheckUpdate => LoadingText.Checking,
            UpdateMsgType.Repair => LoadingText.Repairing,
            UpdateMsgType.Damaged => LoadingText.Damaged,
            _ => LoadingText.UpdateFailed,
        });
        if (message.type == UpdateMsgType.CheckUpdate)
            checkCount = 0;
        else if (message.type == UpdateMsgType.Failed)
            TellWhy(message.Failure);
        else if (message.type == UpdateMsgType.Damaged)
            Tell(message.Failure == UpdateFailure.Damaged ? LoadingText.FilesLost : LoadingText.FilesDamaged, GameLoop.Quit);

        tipsprogress.Value = "";
        progress.fillAmount = 0;
        progress.Object.Active = true;
        if (message.type is UpdateMsgType.Update or UpdateMsgType.Repair)
            ShowDownloadStart();
    }

    public void OnUpdateProgress(UpdateMsg message)
    {
        // Progress after a failure means that work goes on, so the step's text and bar are set up
        // again first.
        if (updateMsgType == UpdateMsgType.Failed)
            OnUpdate(message);

        // The cast cuts off the fraction: 0.999 shows as 99, and 100 appears only when the share
        // reaches 1.
        if (message.type is UpdateMsgType.Update or UpdateMsgType.Extract)
            tipsprogress.Value = Format(LoadingText.Percentage, (int)(message.progress * 100));

        if (message.type == UpdateMsgType.CheckUpdate && SecondsSinceLastText >= 1)
            ShowNextDot();
        else if (message.type == UpdateMsgType.Update && SecondsSinceLastText >= 1)
            ShowDownloadFigures(message.progress);

        progress.fillAmount = message.progress;
    }

    private static string Format(string textId, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, LoadingText.Of(textId), values);

    private static string OneDecimal(float amount) => amount.ToString("F1", CultureInfo.InvariantCulture);

    // The first file may take a while to arrive; until then the player sees how much is coming, and that none has.
    private void ShowDownloadStart()
    {
        lastProgress = 0;
        tipsprogress.Value = Format(LoadingText.Percentage, 0);
        // Drawing the figures also sets lastTime, so the first measured speed covers the time
        // since this moment.
        if (allSize > 0)
            ShowDownloadFigures(0);
    }

    private void ShowNextDot()
    {
        // The count goes up before it is used, so after a reset the dots run ".", "..", "...", ""
        // and round again.
        tips.Value = LoadingText.Of(LoadingText.Checking) + dotList[++checkCount % dotList.Length];
        lastTime = Frame.UnscaledTime;
    }

    private void ShowDownloadFigures(float share)
    {
        // Speed is in kilobytes a second since the last figures: going from 0.25 to 0.5 of
        // 8,388,608 bytes in 2 seconds gives 1,048,576 bytes a second, shown as 1024, beside 4.0
        // of 8.0 megabytes.
        var speed = (long)((share - lastProgress) * allSize / SecondsSinceLastText) / Kilo;
        var (done, total) = (share * allSize / Kilo, allSize / (float)Kilo);
        // Under a megabyte the figures are in kilobytes, where megabytes would read 0.0 of 0.0.
        downprogress.Value = allSize < Kilo * Kilo
            ? Format(LoadingText.SmallDownloadFigures, OneDecimal(done), OneDecimal(total), speed)
            : Format(LoadingText.DownloadFigures, OneDecimal(done / Kilo), OneDecimal(allSize / Kilo / (float)Kilo), speed);
        (lastProgress, lastTime) = (share, Frame.UnscaledTime);
    }
}
