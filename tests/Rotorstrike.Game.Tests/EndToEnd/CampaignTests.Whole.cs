/*
 * Plays the campaign through to the last mission, using the run, log checks and limits that the
 * class's other half defines. The log is checked first, since its results and refills set the
 * coins expected in the saved keys.
 */
namespace Rotorstrike.Game.Tests.EndToEnd;

public partial class CampaignTests
{
    [Fact]
    public void From_a_fresh_data_folder_the_built_in_player_wins_every_mission_in_order_and_is_back_at_the_menu()
    {
        var dir = GameProcess.TempDataDir();
        try
        {
            var (run, log, wall) = Play(dir);
            Assert.True(run.Exit == 0, run.Err);

            AssertOpening(log);
            int menuVisit = AssertMissionsWonInOrder(log, LastLevel);
            AssertEnergyRefilled(log);
            Assert.True(log.InterstitialTurns > 0, "no interstitial had its turn");

            var prefs = Dump(dir);
            // The count ends one past the last mission: 20 wins leave 21.
            Assert.Equal(LastLevel + 1, IntKey(prefs, "unlockLevels"));
            // The last level has no results screen, so its stars stay unwritten.
            AssertStarsAndCoins(prefs, log, LastLevel - 1, WelcomeGift + TutorialReward - CoinRefillCost * CoinRefills(log));
            Assert.Equal(0, IntKey(prefs, $"level{LastLevel}stars"));

            output.WriteLine($"campaign won and back at the menu after {log.Visits[menuVisit].At:0.0} s of game time; the run of {GameSecondsBound} game seconds took {wall.TotalSeconds:0.0} s of wall time");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
