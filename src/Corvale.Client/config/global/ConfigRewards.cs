namespace Corvale.Client;

/// <summary>An event of the events page.</summary>
public class ConfigActivity : ConfigRowAutoParse
{
    public int activityId;
    public string bannerImg = "", note = "";
    public int activityType;

    /// <summary>"0", or groups of integers: "1,2|3,4".</summary>
    public string showCondition = "";

    public int payid;
}

/// <summary>The events.</summary>
public class ConfigActivityList : TConfigList<ConfigActivity>;

/// <summary>One step of a day's rewarded videos.</summary>
public class ConfigVideoReward : ConfigRowAutoParse
{
    public int times, diamonds;

    /// <summary>Minutes to wait after the previous step was collected.</summary>
    public int cd;

    public int watchVideo;
}

/// <summary>A day's rewarded videos, one to a row.</summary>
public class ConfigVideoRewardList : TConfigList<ConfigVideoReward>;

/// <summary>One day of the seven-day sign-in.</summary>
public class ConfigSignInReward : ConfigRowAutoParse
{
    public int days;
    public string awardStr = "", getIcon = "", getedIcon = "";
}

/// <summary>The days of the sign-in.</summary>
public class ConfigSignInRewardList : TConfigList<ConfigSignInReward>;
