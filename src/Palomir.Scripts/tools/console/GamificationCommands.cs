namespace Palomir.Scripts.Tools;

/// <summary>Hands the app a sample frame, as if the gamification socket had received it.</summary>
public abstract class SimulateMessageCommand(string frame) : ConsoleCommand
{
    public override void Execute(DeveloperConsole console)
    {
        if (App.Services.WebSocket is not WebSocketDevService socket)
            return;

        socket.SimulateMessage(frame);
        console.Toggle();
    }

    protected static string FrameOf(string type, string body) =>
        $$"""{ "messageId": "a6f61614-44d8-57eb-95a6-707323c1a05b", "items": [{ "type": "{{type}}", "body": {{body}} }] }""";
}

[ConsoleEntry("Gamification/Show Achievement Message", IconKind.MedalOutline)]
public sealed class SimulateAchievement() : SimulateMessageCommand(FrameOf("achievementCompleted", """
    { "achievementId": 24, "stage": "Standard", "reward": { "type": "Experience", "value": 175 } }
    """));

[ConsoleEntry("Gamification/Show Achievement Set Message", IconKind.TrophyOutline)]
public sealed class SimulateAchievementSet() : SimulateMessageCommand(FrameOf("trophySetReward", """
    { "set": "Steed", "reward": { "type": "Coin", "value": 500 } }
    """));

[ConsoleEntry("Gamification/Show Daily Task Message", IconKind.CalendarCheckOutline)]
public sealed class SimulateDailyTask() : SimulateMessageCommand(FrameOf("completedDailyTask", """
    {
      "type": "Participation", "baseType": "achiever", "valueToComplete": 100,
      "reward": { "rewardType": "XP", "value": 100, "boosterPercent": 0, "boosterTime": 0 }
    }
    """));

[ConsoleEntry("Gamification/Show Level Up Message", IconKind.ChevronDoubleUp)]
public sealed class SimulateLevelUp() : SimulateMessageCommand(FrameOf("levelUpdated", """
    { "levelStatus": "Black", "level": 7, "coinReward": 100, "specialRewards": [] }
    """));

[ConsoleEntry("Gamification/Show Multiple Achievements Message", IconKind.StarBoxMultipleOutline)]
public sealed class SimulateMultipleAchievements() : SimulateMessageCommand($$"""
    { "items": [
      {{Item("Standard", 175)}}, {{Item("Silver", 200)}}, {{Item("Gold", 300)}}, {{Item("Platinum", 400)}},
      {{Item("Black", 600, more: """, "trophyReward": true""")}}
    ] }
    """)
{
    private static string Item(string stage, int experience, string more = "") => $$"""
        {
          "body": {
            "stage": "{{stage}}", "reward": { "type": "Experience", "value": {{experience}} }, "achievementId": 21{{more}}
          },
          "type": "achievementCompleted"
        }
        """;
}
