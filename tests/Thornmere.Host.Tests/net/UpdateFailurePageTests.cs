/*
 * Checks what the login page tells the player when an update fails. Each case launches a game,
 * raises the failure event once in Chinese and once in English, and compares the text that the
 * page has built from it.
 */
namespace Thornmere.Host.Tests;

public sealed class UpdateFailurePageTests
{
    [Theory]
    [InlineData(UpdateFailure.Interrupted, "interrupted", "下载中断", "OK")]
    [InlineData(UpdateFailure.Unusable, "cannot use", "无法使用", "Try again")]
    [InlineData(UpdateFailure.TimedOut, "did not answer in time", "没有及时回应", "Try again")]
    [InlineData(UpdateFailure.Damaged, "install the game again", "重新安装", "OK")]
    [InlineData(UpdateFailure.DiskRefused, "cannot write to", "无法写入", "Try again")]
    [InlineData(UpdateFailure.Unverified, "could not be verified. Please try again later.", "无法验证此更新", "Try again")]
    public void Each_failure_is_told_in_words_of_its_own_in_both_languages(
        UpdateFailure failure, string english, string chinese, string button)
    {
        using var game = TestGame.SampleAtLogin();
        var page = game.LoginPage;
        foreach (var (language, words) in new[] { (LanguageType.CN, chinese), (LanguageType.EN, english) })
        {
            LanguageManager.Instance.SetLanguage(language);
            EventManager.Notify(EventType.UPDATE_STATE, new UpdateMsg(UpdateMsgType.Failed) { Failure = failure });

            Assert.Contains(words, page.content.Value);
            // The data path must appear for a refused disk and be absent for the other failures,
            // so both sides are compared in one line.
            Assert.Equal(failure == UpdateFailure.DiskRefused, page.content.Value.Contains(UtilLua.DataPath.TrimEnd('/')));
            // Closes the message so that the second language starts from a closed one.
            page.tipsPage.Active = false;
        }

        // English is set last, so the button still carries its English label here.
        Assert.Equal(button, page.confirm.Value);
    }
}
