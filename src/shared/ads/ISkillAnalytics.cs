namespace Shared;

/// <summary>
/// The one analytics report that is a call rather than an event: the skill managers make it when a skill starts.
/// The analytics service provides it to the game; before it does, or without one, there is nobody to tell.
/// </summary>
public interface ISkillAnalytics
{
    /// <summary>The skill's name is also the rewarded placement that refills it, such as "vokrin_buff_speed".</summary>
    void LogEventUseSkill(string skillName, int level);

    /// <summary>Reports to the game's analytics, if it has any.</summary>
    static void Report(string skillName, int level) =>
        World.Current.Find<ISkillAnalytics>()?.LogEventUseSkill(skillName, level);
}
