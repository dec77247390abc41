namespace Stormwing.Content.Ui.Rewards;

/// <summary>The words of the privacy notice, shared by the policy scene, the consent panel and the desktop's policy page.</summary>
public static class PrivacyText
{
    public const string Title = "隐私政策";

    public const string Summary =
        "感谢您游玩 Stormwing。游戏进度、金币和设置只保存在本机；为了展示广告，我们会查询您所在的城市，" +
        "不收集其他个人信息。注销账号会清除本机保存的全部数据。";

    public const string SummaryEnglish =
        "Your progress, coins and settings stay on this computer. To show advertisements the game looks up your city; " +
        "nothing else about you is collected. Deleting your account clears everything the game stored.";
}
