/*
 * Runs a battle in two calls and pays for time passed. StartBattle notes the stage in
 * player.Fighting, and EndBattle takes it from there rather than from the request, so it needs a
 * start before it. ClaimIdle works from the clock and IdleSince instead. A broken rule throws a
 * Refusal, which ends the call without a reply.
 */
namespace Thornmere.Services;

/// <summary>Battles, the way through the chapter, and what both bring in.</summary>
internal static class Campaign
{
    private const int ChapterBattle = 0;

    private static Rules Rules => RuleBook.Rules;

    public static StartBattleReply StartBattle(Player player, StartBattleRequest request)
    {
        var stage = StageOf(request.Stage) ?? throw new Refusal(FailureCode.Malformed);
        Refusal.Unless(player.Cleared >= stage.Needs, FailureCode.Locked);
        var teams = player.LineUps.GetValueOrDefault(stage.Type)?.Teams;
        // With no line-up for this type teams is null, and null == true is false, so that is
        // refused too.
        Refusal.Unless(teams?.All(team => team.Slots.Any(id => id != 0)) == true, FailureCode.EmptyTeam);

        player.Fighting = stage.Id;
        return new StartBattleReply { Seed = Random.Shared.Next() };
    }

    public static EndBattleReply EndBattle(Player player, EndBattleRequest request)
    {
        var stage = StageOf(player.Fighting) ?? throw new Refusal(FailureCode.OutOfTurn);
        // Reset before the result is looked at, so one start can pay out no more than once.
        player.Fighting = 0;
        if (!request.Won)
            return new EndBattleReply { Player = player };

        // Winning an old stage again must not take progress back: with Cleared 7 and Needs 3, the
        // larger of 7 and 4 is kept.
        if (stage.Type == ChapterBattle)
            player.Cleared = Math.Max(player.Cleared, stage.Needs + 1);

        player.Receive(stage.Rewards);
        return new EndBattleReply { Player = player, Rewards = { stage.Rewards } };
    }

    public static ClaimIdleReply ClaimIdle(Player player, ClaimIdleRequest request)
    {
        var periods = (RuleBook.Now - player.IdleSince) / Rules.IdleSeconds;
        Refusal.Unless(periods > 0, FailureCode.OutOfTurn);

        // The period that is under way is not lost.
        player.IdleSince += periods * Rules.IdleSeconds;
        // IdleSince has moved past all the periods, but the pay is capped: were IdlePeriods 10, 25
        // periods would pay for 10 and use up 25.
        var rewards = Rules.IdleRewards.Times(Math.Min(periods, Rules.IdlePeriods));
        player.Receive(rewards);
        return new ClaimIdleReply { Player = player, Rewards = { rewards } };
    }

    private static Stage? StageOf(int id) => Rules.Stages.FirstOrDefault(stage => stage.Id == id);
}
