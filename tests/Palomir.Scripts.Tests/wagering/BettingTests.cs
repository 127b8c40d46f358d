/*
 * Prices and places bets against the sandbox server and compares the request bodies, the bet's own
 * state, the race's bet list and the balance. NewBet fills in a strategy, horses and an amount;
 * PriceBetRequest asks the server for the cost and PlaceBet buys the ticket. Pricing is optional
 * before placing, but a bundle gets its id from it, and boosters have to be applied before it to
 * be in its request. Garble, Delay and the control calls make the server answer wrongly, late or
 * not at all, to show which state the bet is left in.
 */
using Palomir.Sandbox.Accounts;

namespace Palomir.Scripts.Tests.Wagering;

public sealed class BettingTests : RaceDayTest
{
    /// <summary>Each bet type with a plain and a pro selection, and the single bets that each makes.</summary>
    private static readonly (string Code, string Title, string Plain, int PlainBets, string Pro, int ProBets)[] BetTypes =
    [
        ("1000", "Win", "3", 1, "1,3,5", 3),
        ("1010", "Place", "2", 1, "2,4", 2),
        ("1020", "Show", "1", 1, "1,2", 2),
        ("1030", "Win & Show", "4", 2, "1,2", 4),
        ("1040", "Place & Show", "5", 2, "1,2", 4),
        ("1050", "Win, Place & Show", "1", 3, "1,2", 6),
        ("1060", "Win & Place", "2", 2, "1,2", 4),
        ("2000", "Exacta", "2/1", 1, "1,2/2,3", 3),
        ("3000", "Trifecta", "3/1/2", 1, "1,2,3/1,2,3/1,2,3", 6),
        ("4000", "Superfecta", "4/3/2/1", 1, "1/2,3/2,3,4/4,5", 6),
        ("5000", "Hi-5", "1/2/3/4/5", 1, "1,2/1,2/3/4,5/4,5", 4),
        ("6000", "Double", "1/1", 1, "1,2/1,2,3", 6),
        ("7000", "Pick 3", "1/2/1", 1, "1,2/1/1,3", 4),
        ("7100", "Pick 4", "1/2/3/4", 1, "1/1,2/1,2/1", 4),
        ("7200", "Pick 5", "5/4/3/2/1", 1, "1,2/1/1/1/1,2,3", 6),
    ];

    /// <summary>
    /// The expected cost is the number of single bets times a stake of 2. The pro Exacta 1,2/2,3
    /// makes 1/2, 1/3 and 2/3, as 2/2 is impossible, and so costs 6. The pro Double 1,2/1,2,3 makes
    /// all six pairs and costs 12, because its legs are different races and a number may repeat.
    /// </summary>
    [Theory]
    [InlineData(EBetType.Money, false)]
    [InlineData(EBetType.Money, true)]
    [InlineData(EBetType.Coins, false)]
    [InlineData(EBetType.Coins, true)]
    public void EveryBetTypeCostsWhatTheServerCharges(EBetType currency, bool pro)
    {
        IRaceModel race = OpenRace();
        App.Model.User.IsProMode = pro;

        foreach (var type in BetTypes)
        {
            (string horses, decimal cost) = pro ? (type.Pro, type.ProBets * 2m) : (type.Plain, type.PlainBets * 2m);
            // Read anew for each type, since the bets share one account and each placement lowers
            // the balance.
            decimal balance = Balance(currency);

            // The amount comes first, so the cost has to follow the selection.
            IBetControls bet = NewBet(race, type.Code, horses, 2, currency);
            Send(bet.PriceBetRequest.SendRequestAwaitable());
            Assert.True(bet.IsSummarySet);
            IStrategyModel priced = bet.SelectedStrategy!;
            Assert.Equal((type.Title, cost, cost), (priced.LocalizedName, bet.TotalCost, priced.TotalCost));

            Place(bet);
            var sent = Sandbox.LastCall("placeBet").Json;
            Assert.Equal((horses, cost), ((string)sent["horses"]!, (decimal)sent["totalCost"]!));
            Assert.Equal((EBetResult.Success, cost), (bet.Results.BetPlaceResult, bet.BetAmount));
            Assert.Equal(balance - cost, Balance(currency));
        }

        // No two placements may share a ticket number. The strategies on offer must still be
        // blank: a price or portfolio that leaked from a bet into that list would turn up in the
        // next bet that chooses from it.
        Assert.Equal(BetTypes.Length, race.BetList.DistinctBy(bet => bet.Results.TicketNumber).Count());
        Assert.All(race.AvailableStrategies, listed => Assert.Equal((0, 0), (listed.TotalCost, listed.PortfolioBets.Count)));
    }

    [Theory]
    [InlineData(EBetType.Money, false, "810", "1/2/3/4", "/gen2/bets/v3/priceBundle/ON/MONEY/")]
    [InlineData(EBetType.Coins, true, "820", "4/3/2/1", "/gen2/bets/v3/priceBundle/ON/COINS/")]
    [InlineData(EBetType.Money, true, "930", "", "/gen2/bets/v3/priceBundle/ON/MONEY/")]
    public void ABundleCostsItsAmountAndIsPlacedUnderThePricedId(
        EBetType currency, bool pro, string code, string horses, string pricePath)
    {
        IRaceModel race = OpenRace();
        App.Model.User.IsProMode = pro;
        // The bundles come with a request of their own, which has to be answered before NewBet can
        // pick one by its code.
        Send(race.AvailableStrategies.RetrieveBetBundles.SendRequestAwaitable());
        decimal balance = Balance(currency);

        IBetControls bet = NewBet(race, code, horses, 10, currency);
        // The id is null until the price arrives. It is then sent with the placement, which ties
        // the ticket to the bundle that was priced.
        Assert.Null(bet.SelectedStrategy!.BundleId);
        Send(bet.PriceBetRequest.SendRequestAwaitable());
        string? bundleId = bet.SelectedStrategy.BundleId;
        Send(bet.PlaceBet.SendRequestAwaitable());

        Assert.Equal(pricePath, Sandbox.LastCall("priceBundle").Path);
        Assert.NotNull(bundleId);
        var key = bet.Race.BasicData.RaceId;
        // These members are the same in both bodies. The price request names the currency only in
        // its path, while the placement carries it as requestType and adds the bundle id. The date
        // is the current UTC day, whereas the request for the bundles uses the date in the race's
        // key.
        string common = $"\"amount\":10,\"totalCost\":10,\"betCode\":{code},\"date\":\"{Time.UtcNow:yyyy-MM-dd}\","
            + $"\"horses\":\"{horses}\",\"raceNumber\":{key.RaceNumber},\"trackId\":\"{key.TrackId}\"";
        string requestType = currency.ToString().ToUpperInvariant();
        Sandbox.ExpectBody(
            "betBundles", $"{{\"trackId\":\"{key.TrackId}\",\"raceNumber\":{key.RaceNumber},\"date\":\"{key.Date}\"}}");
        Sandbox.ExpectBody("priceBundle", $"{{{common},\"boosterList\":[]}}");
        Sandbox.ExpectBody(
            "placeBet", $"{{{common},\"requestType\":\"{requestType}\",\"boosterList\":[],\"bundleId\":\"{bundleId}\"}}");
        // The amount of a bundle is its whole cost, not a stake for each single bet, so the
        // singles inside it have to add up to 10.
        Assert.Equal(10, bet.SelectedStrategy.PortfolioBets.Sum(single => single.Amount));
        Driver.WaitUntil(() => Balance(currency) == balance - 10);
    }

    [Fact]
    public void WithoutACommunityThePricePathsEndInASlashOrTheCurrency()
    {
        // For this account the ON part of the path drops out without leaving a double slash. A
        // plain bet then has nothing after priceBet/, and a bundle has only its currency.
        LogIn(DemoAccounts.Free);
        IRaceModel race = OpenRace();
        Send(race.AvailableStrategies.RetrieveBetBundles.SendRequestAwaitable());

        Send(NewBet(race, "1000", "1").PriceBetRequest.SendRequestAwaitable());
        Send(NewBet(race, "930", "", 10).PriceBetRequest.SendRequestAwaitable());

        Assert.Equal(
            ("/gen2/bets/v3/priceBet/", "/gen2/bets/v3/priceBundle/COINS/"),
            (Sandbox.LastCall("priceBet").Path, Sandbox.LastCall("priceBundle").Path));
    }

    [Fact]
    public void ABoostedBetTravelsAsTheServerExpects()
    {
        IBetControls bet = NewBet(OpenRace(), "2000", "2/1", 3, EBetType.Money);
        Send(bet.AvailableBoosters.UpdateFromNetworkAwaitable());
        var booster = bet.AvailableBoosters.Single(offer => offer.PromoCode == "EXACTA");
        // Applied before pricing, so that the price request and the placement list the same
        // booster.
        bet.AppliedBoosters.Add(booster);
        Send(bet.PriceBetRequest.SendRequestAwaitable());
        Place(bet);

        // The booster list is asked for with the day on which the race starts, the bet itself with
        // the current UTC day. The two can differ, so they are built separately.
        string raceDay = $"{bet.Race.LobbyData.StartTimeUTC:yyyy-MM-dd}";
        Sandbox.ExpectBody("getBoosterList", $$$"""
            {"raceInfoWithStrategies":{"date":"{{{raceDay}}}","trackId":"LAR","raceNumber":4,
             "strategyList":[{"code":"2000","quantity":1,"amount":0,"IsValid":true}]}}
            """);
        // The cost stays 3 in both bodies, since the booster's 1.5 travels only in boosterList;
        // the total of 4.5 exists in the client's model. The bet type goes out as Exactor although
        // the screen calls it Exacta.
        string today = $"{Time.UtcNow:yyyy-MM-dd}";
        string common = $$"""
            "amount":3,"totalCost":3,"betType":"Exactor","betCode":2000,"date":"{{today}}","horses":"2/1","raceNumber":4,
            "trackId":"LAR"
            """;
        string boosters = $$"""[{"amount":1.5,"code":"EXACTA","id":{{booster.PromoId}},"quantity":1}]""";
        Sandbox.ExpectBody("priceBet", "{" + common + ",\"boosterList\":" + boosters + "}");
        Sandbox.ExpectBody("placeBet", "{" + common + ",\"requestType\":\"MONEY\",\"boosterList\":" + boosters + "}");
        Assert.Equal((3, 1.5m, 4.5m), (bet.BetAmount, bet.SelectedStrategy!.BoostersAmount, bet.SelectedStrategy.TotalBet));
        // The payout has to be above zero here, or the zeros expected after the restart would
        // prove nothing.
        var payout = (bet.SelectedStrategy.ExpectedPayout, bet.SelectedStrategy.ExpectedPayoutBurst);
        Assert.True(payout.ExpectedPayout > 0);

        // The statement gives a restored ticket its stake and total, not what it may pay.
        Restart();
        IStrategyModel restored = Assert.Single(CurrentRace("LAR").BetList).SelectedStrategy!;
        Assert.Equal((3, 1.5m, 4.5m), (restored.TotalCost, restored.BoostersAmount, restored.TotalBet));
        Assert.Equal((0f, 0f), (restored.ExpectedPayout, restored.ExpectedPayoutBurst));
    }

    /// <summary>
    /// The typed amount is first held between the minimum and 50.5, then cut down to a multiple of
    /// the step counted from zero. So 999 becomes 50.5 and then 50; 7.9 with a step of 0.4 becomes
    /// 19 steps, 7.6; and 0 is raised to 1.5 and then cut to 1. A step of 0 means no cut, so 2.37
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("0.2", "0.1", "2.37", "2.3", "0.2 1 2")]
    [InlineData("2", "1", "0.5", "2", "2 5 10")]
    [InlineData("1.5", "1", "0", "1", "1.5 2 5")]
    [InlineData("20", "1", "999", "50", "20")]
    [InlineData("0.4", "0.4", "7.9", "7.6", "0.4 1.2 2")]
    [InlineData("1.5", "0", "2.37", "2.37", "1.5 2 5")]
    public void TheAmountIsClampedAndThenCutToTheStep(string min, string step, string typed, string stored, string recommended)
    {
        LogIn();
        IBetControls bet = CurrentRace("LAR").BetList.CreateNewBet(EBetType.Coins);
        var pool = new RacePool("Win", 0, Money(step), MaxTotalAmount: 50.5m, Money(min), 1, true, false);
        bet.SelectedStrategy = new StrategyModel(pool, bet.Race, "1000");

        bet.BetAmount = Money(typed);

        Assert.Equal((Money(stored), Money(stored)), (bet.BetAmount, bet.TotalCost));
        Assert.Equal(recommended.Split(' ').Select(Money), bet.SelectedStrategy.RecommendedAmmounts);
    }

    /// <summary>
    /// Exactor and 4 both lead to the name Exacta, but the match is case-sensitive: exactor is
    /// shown as it stands, like any unknown name. A null name leaves Win.
    /// </summary>
    [Theory]
    [InlineData("Exactor", "YES", "Exacta", true)]
    [InlineData("4", "no", "Exacta", false)]
    [InlineData("exactor", "", "exactor", true)]
    [InlineData("Lucky Lines", null, "Lucky Lines", true)]
    [InlineData(null, "maybe", "Win", false)]
    public void AServerRecordNamesAStrategyByItsBetTypeOrAsItStands(
        string? longName, string? customPrice, string name, bool customAmount)
    {
        LogIn();
        var pool = new RacePool("Win", 0, 1, 100, 1, 1, true, false);
        var strategy = new StrategyModel(pool, CurrentRace("LAR"), "1000");
        // This first record allows custom amounts. After it, an empty or null CustomPrice still
        // gives true, YES counts in any case, and other words such as maybe give false.
        // HorsesNumber follows the new code 2000 even in the row where the name stays Win.
        strategy.Update(new WageringStrategyInfo { Code = "1000", CustomPrice = "yes" });

        strategy.Update(new WageringStrategyInfo { Code = "2000", LongName = longName, CustomPrice = customPrice });

        Assert.Equal((name, customAmount, 2), (strategy.LocalizedName, strategy.HasCustomAmount, strategy.HorsesNumber));
    }

    [Fact]
    public void APriceNeverOutlivesTheBetThatItWasForAndANewStrategyCancelsTheOneOnItsWay()
    {
        IBetControls bet = NewBet(OpenRace(), "1000", "1");
        // Each change starts from a freshly priced bet, so the amount and the horses are shown to
        // drop the price independently of each other.
        foreach (Action change in new Action[] { () => bet.BetAmount += 1, () => Tap(bet, 0, 2) })
        {
            Send(bet.PriceBetRequest.SendRequestAwaitable());
            change();
            Assert.False(bet.IsSummarySet);
        }

        // The strategy changes while the price is one second away. Advancing by two gives the old
        // answer time to arrive, so a cost of 0 shows that it was not written to the new strategy.
        Sandbox.Delay("priceBet", 1);
        var late = bet.PriceBetRequest.SendRequestAwaitable();
        bet.SelectedStrategy = bet.AvailableStrategies.First(strategy => strategy.Code == "1010");
        Driver.Advance(2);

        Assert.True(Driver.Await(late).Error?.IsCancellation);
        Assert.Equal((false, 0), (bet.IsSummarySet, bet.SelectedStrategy.TotalCost));
    }

    [Fact]
    public void ANewBetStaysOffTheListAndAPlacedOneIsListedOnceWithItsFirstPlaceTime()
    {
        IRaceModel race = OpenRace();
        App.Model.User.IsProMode = true;
        int updates = 0;
        race.BetList.BetListUpdatedEvent += () => updates++;

        IBetControls bet = NewBet(race, "2000", "5,2/4");
        // The horses were tapped as 5, then 2, but read back in rising order within a position.
        // The list has raised its event once although the bet is not on it.
        Assert.Equal(("2,5/4", 1), (HorsesOf(bet), updates));
        bet.Reset();
        Assert.Equal((null, 0m), (bet.SelectedStrategy, bet.BetAmount));
        Assert.All(race.AvailableHorses, horse => Assert.Empty(horse.PositionsSelected));
        Assert.Empty(race.BetList);

        bet.SelectedStrategy = race.AvailableStrategies.Single(strategy => strategy.Code == "2000");
        bet.BetAmount = 2;
        Tap(bet, 0, 5);
        Tap(bet, 1, 4);
        Place(bet);
        DateTime placed = bet.PlaceTimeUtc;
        // The clock moves before the same bet is sent again, so a place time that was overwritten
        // would differ by three seconds. The event count ends at 3, so the reset, the refill and
        // both placements add only two to the first.
        Driver.FastForward(TimeSpan.FromSeconds(3));
        Send(bet.PlaceBet.SendRequestAwaitable());

        Assert.Equal((placed, 3), (bet.PlaceTimeUtc, updates));
        Assert.Same(bet, Assert.Single(race.BetList));
    }

    [Fact]
    public void ABetThatIsNotReadyIsNeverSent()
    {
        IRaceModel race = OpenRace();
        IBetControls blank = race.BetList.CreateNewBet(EBetType.Coins);

        // One bet has no strategy, one is a Win without a horse and one an Exacta without horses.
        // Pricing and placing both have to refuse them in the client, before a call goes out.
        foreach (IBetControls bet in new[] { blank, NewBet(race, "1000", ""), NewBet(race, "2000", "") })
        {
            Assert.True(Driver.Await(bet.PriceBetRequest.SendRequestAwaitable()).Error?.IsInvalidRequest);
            Assert.True(Driver.Await(bet.PlaceBet.SendRequestAwaitable()).Error?.IsInvalidRequest);
        }

        Assert.Empty(Sandbox.CallsTo("priceBet").Concat(Sandbox.CallsTo("placeBet")));
    }

    [Fact]
    public void ASlowTicketRecordsWhatWasSentAlthoughTheUserMovedOn()
    {
        IRaceModel race = OpenRace();
        IBetControls bet = NewBet(race, "2000", "1/2");
        Sandbox.Delay("placeBet", 45);
        // The request has to leave before the next three lines, so that 1/2 is what the server
        // gets. The tap on 3, the reset and the disposal all come while the answer is pending, and
        // none may change the ticket that is recorded.
        var placing = bet.PlaceBet.SendRequestAwaitable();

        Tap(bet, 1, 3);
        bet.Reset();
        bet.Dispose();
        Driver.FastForward(TimeSpan.FromSeconds(46));
        Send(placing);

        Assert.Same(bet, Assert.Single(race.BetList));
        Assert.Equal(("Exacta", "1/2"), (bet.SelectedStrategy!.LocalizedName, HorsesOf(bet)));
        Assert.All(bet.SelectedHorses.Runners, horse => Assert.Equal(ERaceBreed.TB, horse.Breed));
        Assert.Single(Sandbox.CallsTo("placeBet"));
    }

    /// <summary>
    /// The overall status fails the bet only as Failed, while a single bet's status does so only as
    /// failed; the other spelling counts as success. One failed single among two makes the outcome
    /// partial. The amount is the totalCost of the answer, not the stake, or 0 when the bet failed,
    /// and a missing ticket number does not matter.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"Failed","ticketNumber":"7","totalCost":2}""", EBetResult.Fail, "0")]
    [InlineData("""{"status":"Success","totalCost":2}""", EBetResult.Success, "2")]
    [InlineData(
        """{"ticketNumber":"7","totalCost":2,"betStrategies":[{"portfolio":[{"status":"failed"}]}]}""", EBetResult.Fail, "0")]
    [InlineData(
        """{"ticketNumber":"7","totalCost":2,"betStrategies":[{"portfolio":[{"status":"Failed"}]}]}""", EBetResult.Success, "2")]
    [InlineData("""{"status":"failed","ticketNumber":"7","totalCost":99999.55}""", EBetResult.Success, "99999.55")]
    [InlineData(
        """{"ticketNumber":"7","totalCost":0.35,"betStrategies":[{"portfolio":[{"status":"ok"},{"status":"failed"}]}]}""",
        EBetResult.Partial, "0.35")]
    public void ThePlaceAnswerDecidesTheOutcomeAndTheAmount(string answer, EBetResult outcome, string amount)
    {
        IRaceModel race = OpenRace();
        List<IBetModel> announced = [];
        race.BetList.BetPlacedEvent += announced.Add;
        Sandbox.Garble("placeBet", answer);

        IBetControls bet = Place(NewBet(race, "1000", "1"));

        Assert.Equal((outcome, Money(amount)), (bet.Results.BetPlaceResult, bet.BetAmount));
        // The event is raised once whatever the outcome, so a listener has to check the result
        // itself. A failed bet is announced but never joins the list.
        Assert.Equal([bet], announced);
        Assert.Equal(outcome != EBetResult.Fail, race.BetList.Contains(bet));
    }

    [Fact]
    public void ARefusalAfterTheOffLeavesTheBetUnplaced()
    {
        IRaceModel race = OpenRace();
        IBetControls bet = NewBet(race, "1000", "1");
        Sandbox.Control("advance-race", new { track = "LAR" });
        // The client has to learn that the race has moved on before the bet is sent. The refusal
        // then comes back as an error of the request, not as a placed bet whose outcome is Fail.
        Poll(race);
        const string refusal = """{"status":"Failed","ticketNumber":"7"}""";
        Sandbox.Garble("placeBet", refusal);

        ErrorInfoModel? error = Driver.Await(bet.PlaceBet.SendRequestAwaitable()).Error;
        // The error is one shared instance, and its message is the server's answer word for word.
        Assert.Same(ErrorInfoModel.CustomException, error);
        Assert.Equal(refusal, error!.Message);
        Assert.False(bet.IsBetPlaced);
    }

    [Fact]
    public void ALostAnswerIsNotRetriedAndTheBalanceShowsTheDebit()
    {
        IBetControls bet = NewBet(OpenRace(), "1000", "1", 5, EBetType.Money);
        decimal balance = Balance(EBetType.Money);
        // The server takes the bet and only its answer is lost. Sending the request again could
        // buy a second ticket, so a single call is expected, and the lower balance is what tells
        // the user that the stake of 5 was taken.
        Sandbox.Control("lose-answer", new { path = "placeBet" });

        Assert.False(Driver.Await(bet.PlaceBet.SendRequestAwaitable()).Success);
        Driver.Advance(3);

        Assert.Single(Sandbox.CallsTo("placeBet"));
        Assert.Equal(balance - 5, Balance(EBetType.Money));
    }
}
