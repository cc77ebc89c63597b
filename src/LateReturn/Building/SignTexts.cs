/*
 * Holds the lookup keys as constants, so code that names a sign's words shares one spelling with
 * the interface texts; the store's name has no key because SignArt paints it the same in every
 * language.
 */
using Tolmira;

namespace LateReturn.Building;

/// <summary>The keys of the words painted on the store's signs and posters (assets/interface/store.json).</summary>
[InterfaceTextKeys]
public static class SignTexts
{
    public const string WindowKind = "store.window.kind";
    public const string WindowHours = "store.window.hours";
    /// <summary>
    /// SignArt.RulesNotice reads its words by position, the first two large and the third small, so
    /// the order in which keys are listed for a sign matters.
    /// </summary>
    public const string NoticeKind = "store.notice.kind";
    public const string NoticeRewind = "store.notice.rewind";
    public const string NoticeFees = "store.notice.fees";
    public const string HelpWanted = "store.notice.helpwanted";
    public const string NightClerk = "store.notice.nightclerk";
    public const string PosterDeadAir = "store.poster.deadair";
    public const string PosterRewind = "store.poster.rewind";
    public const string PosterTheLot = "store.poster.thelot";
    public const string PosterOverdue = "store.poster.overdue";
    public const string PosterStatic = "store.poster.static";
    /// <summary>
    /// A tagline shares its last segment with its poster's title key, as in deadair.
    /// </summary>
    public const string TaglineDeadAir = "store.tagline.deadair";
    public const string TaglineRewind = "store.tagline.rewind";
    public const string TaglineTheLot = "store.tagline.thelot";
    public const string TaglineOverdue = "store.tagline.overdue";
    public const string TaglineStatic = "store.tagline.static";
    public const string NewsShow = "store.news.show";
    public const string NewsPlace = "store.news.place";
}
