/*
 * Lets callers work with pages by name alone, without holding their windows.
 */
namespace Thornmere.Host.UI;

/// <summary>Shows, hides and closes pages by name.</summary>
public interface IXUIManager
{
    void ShowPage(string pageName, EventParam? param = null, CallBack? onCompleted = null, bool directly = false);

    void HidePage(string pageName, CallBack? onCompleted = null, bool directly = false);

    /// <summary>
    /// With XUIManager, a name that is not open brings no call back.
    /// </summary>
    void ClosePage(string pageName, CallBack? onCompleted = null, bool directly = false);
}
