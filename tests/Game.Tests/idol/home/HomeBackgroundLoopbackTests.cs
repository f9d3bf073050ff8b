/*
 * Checks home background selection and the idol camera by calling the client's data classes
 * against a local server. The constructor logs in a player whose favourite is idol 1 and who owns
 * pictures 101 and 103, and xUnit builds the class anew for each test, so choices made in one test
 * do not reach the next. Queries on lists answer at once. Updates go to the server, so those tests
 * pump with WaitFor until the callback has run or a terminal reaction is counted, and then read
 * the merged user model. Rows changed directly on the server reach the client through VisitHome.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Idol.Home;

/// <summary>
/// The home backgrounds over the sample master and the local server: the multi-colour background 1, one system
/// background per idol (idol k's is k + 1), pictures 101 (effect 1, for good), 103 (effect 2, owned only) and 105 in
/// the client's worlds, 102 and 104 in others, and 106 released later.
/// </summary>
public sealed class HomeBackgroundLoopbackTests : SampleMasterServerTest
{
    private const int IdolId = 1;

    /// <summary>
    /// The acquisition times run against the ids: 103 was acquired at 100 and 101 at 200, so a sort
    /// by acquisition cannot be mistaken for a sort by id. The tutorial ended a day before the
    /// test's present.
    /// </summary>
    public HomeBackgroundLoopbackTests() => LogInAs(
        new Dictionary<string, JsonNode?> { ["favorite_idol_id"] = IdolId, ["tutorial_step"] = 100, ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 86400 },
        Owned(101, 200),
        Owned(103, 100));

    [Fact]
    public void TheListHoldsTheReleasedBackgroundsOfTheClientsWorldsWithOwnershipAndEffects()
    {
        var all = HomeBackgroundDM.GetHomeBackgroundListAll(IdolId);
        var list = HomeBackgroundDM.GetHomeBackgroundList(IdolId);

        Assert.Equal(1, all[0].Id);
        Assert.DoesNotContain(list, content => content.Id == HomeBackgroundDM.MultiColorBackgroundId);
        // Pictures 102 and 104 are missing because of their world and 106 because of its release,
        // while 105 is listed although the player lacks it. Ownership marks an entry and does not
        // remove it.
        Assert.Equal([101, 103, 105, 107, 108, 109], list.Where(content => content.Id > 100).Select(content => content.Id));
        Assert.False(all[0].Owned);

        // System background 5 belongs to idol 4, since idol k has k + 1, and takes her name. It
        // counts as owned although the constructor grants no row for it.
        var system = list.Single(content => content.Id == 5);
        Assert.Equal((IdolMaster.Get(4)!.Name, true, BackgroundSituation.System, (string?)null), (system.Name, system.Owned, system.Situation, system.Hint));

        var permanent = list.Single(content => content.Id == 101);
        Assert.Equal(("effect/bg_snow", true, 200L), (permanent.EffectAssetPath, permanent.Owned, permanent.AcquiredAt));
        // Picture 103 is owned, yet its effect path is empty: effect 2 needs to be owned itself,
        // and the player was given the picture alone. The path is an empty string here, not null.
        var lacking = list.Single(content => content.Id == 103);
        Assert.Equal(string.Empty, lacking.EffectAssetPath);
        Assert.False(list.Single(content => content.Id == 105).Owned);
    }

    [Fact]
    public void FiltersKeepTheSelectedEntriesAtTheEndAndSortsOrderByAcquisition()
    {
        var list = HomeBackgroundDM.GetHomeBackgroundList(IdolId);
        var withEffect = Query(FilterCondType.BackgroundHasEffect, new BackgroundHasEffectFilterCondition(BackgroundHasEffectFilterCond.HasEffect), SortCond.BackgroundDefault, SortOrder.Asc);

        // 101 and 105 pass the effect filter. 103 fails it, its effect being unavailable, but it
        // is in the selected ids and is therefore put back behind the entries that passed.
        Assert.Equal([101, 105, 103], HomeBackgroundDM.FilterAndSortBackgroundList(withEffect, list, [103]).Select(content => content.Id));

        // The pictures of the stories, without the item shop's from 107 on.
        var pictures = list.Where(content => content.Id is > 100 and < 107).ToList();
        // The condition All lets the three pictures through, so the result shows the sorter alone.
        // Ascending gives 103 (time 100), 101 (time 200), then 105, which has not been acquired
        // and ranks behind both.
        var byAcquisition = Query(FilterCondType.BackgroundAcquired, new BackgroundAcquiredFilterCondition(BackgroundAcquiredFilterCond.All), SortCond.Acquired, SortOrder.Asc);
        Assert.Equal([103, 101, 105], HomeBackgroundDM.FilterAndSortBackgroundList(byAcquisition, pictures, null).Select(content => content.Id));
        // The same query is reused with its order turned, and the result is the exact reverse: the
        // picture not yet acquired now leads.
        byAcquisition.Order = SortOrder.Desc;
        Assert.Equal([105, 101, 103], HomeBackgroundDM.FilterAndSortBackgroundList(byAcquisition, pictures, null).Select(content => content.Id));
    }

    [Fact]
    public void EverySituationChosenKeepsAllAndOneLessDropsItsEntriesUnlessSelected()
    {
        var list = HomeBackgroundDM.GetHomeBackgroundList(IdolId);
        // The query holds this very list, so removing a condition from it further down changes the
        // query without building a new one.
        var every = Enum.GetValues<BackgroundSituationFilterCond>().Select(cond => (IFilterSorterCondition)new BackgroundSituationFilterCondition(cond)).ToList();
        var query = new FilterSorterQuery(new() { [FilterCondType.BackgroundSituation] = every }, new SorterInfoCondition(SortCond.BackgroundDefault), SortOrder.Asc);

        Assert.Equal(list.Count, HomeBackgroundDM.FilterAndSortBackgroundList(query, list, null).Count);

        // The index is the enum value less one, which fits as long as the values run from 1
        // without gaps; GetValues returns them in ascending order.
        every.RemoveAt((int)BackgroundSituationFilterCond.System - 1);
        // With System no longer chosen, the idols' own backgrounds drop out. Background 5 stays
        // because it is passed as selected.
        var systems = HomeBackgroundDM.FilterAndSortBackgroundList(query, list, [5]).Where(content => content.Situation == BackgroundSituation.System).Select(content => content.Id);
        Assert.Equal([5], systems);
    }

    [Fact]
    public void UnknownSortersAndConditionsAreRefused()
    {
        var list = HomeBackgroundDM.GetHomeBackgroundList(IdolId);

        // Level is a sorter of other lists. The exception has to come out of the call itself,
        // because nothing here enumerates a result.
        Assert.Throws<NotImplementedException>(() => HomeBackgroundDM.SortProducts(list, new SorterInfoCondition(SortCond.Level), SortOrder.Asc));
        // Casting 9 gives a season condition outside the declared values, which must raise an
        // error and not quietly match nothing.
        var strange = Query(FilterCondType.BackgroundSeason, new BackgroundSeasonFilterCondition((BackgroundSeasonFilterCond)9), SortCond.BackgroundDefault, SortOrder.Asc);
        Assert.Throws<NotImplementedException>(() => HomeBackgroundDM.FilterAndSortBackgroundList(strange, list, null));
        Assert.Throws<ArgumentOutOfRangeException>(() => HomeBackgroundDM.GetBackgroundTypeName((BackgroundType)3));
    }

    [Fact]
    public void TheSelectedComeFirstAndATimeChoiceOnceForEachTimeOfDay()
    {
        var list = HomeBackgroundDM.GetHomeBackgroundList(IdolId);
        // The entry that leads the list once 101 and 103 are set aside; it should follow directly
        // after the selected ones.
        var first = list.First(content => content.Id is not (101 or 103)).Id;

        // For the time kind the selection stands for times of day, so its order and its repeats
        // are kept: 103 twice, then 101, then the rest.
        Assert.Equal([103, 103, 101, first], HomeBackgroundDM.SelectSortBackgroundList(list, [103, 103, 101], BackgroundType.Time).Take(4).Select(content => content.Id));
        // For the normal kind the order of the selection does not matter: [103, 101] comes out as
        // 101, 103, the order of the list.
        Assert.Equal([101, 103, first], HomeBackgroundDM.SelectSortBackgroundList(list, [103, 101], BackgroundType.Normal).Take(3).Select(content => content.Id));
        // The unknown id 999 adds no entry, and 103 is moved to the front without staying behind
        // at its old place, so the count equals that of the list.
        Assert.Equal(list.Count, HomeBackgroundDM.SelectSortBackgroundList(list, [103, 999], BackgroundType.Time).Count);
    }

    [Fact]
    public void AChoiceIsMergedBeforeTheCallerRunsAndAMultiColourChoiceShowsTheIdolsOwn()
    {
        var list = HomeBackgroundDM.GetHomeBackgroundList(IdolId);
        int? seen = null;
        // The selected id is read inside the callback, so the value proves that the server's
        // answer was already merged when the caller was told.
        HomeBackgroundDM.UpdateHomeNormalBackground(IdolId, list.Single(content => content.Id == 101), () => seen = UserDM.UserIdolByIdolId[IdolId]!.SelectedBackgroundImageId);
        // Terminal reactions end the wait as well, so a refused request leads straight to the
        // assertion, which then fails on the null value.
        WaitFor(() => seen is not null || Reactions.Terminals > 0, "the background choice");

        Assert.Equal(101, seen);
        Assert.Equal(101, HomeBackgroundDM.GetHomeBackground()!.Id);
        Assert.Equal("background/bg_0101", new BackgroundTheme().ImageBackgroundPath);

        // Background 1 is not owned at the start, and a choice of something the player lacks is
        // refused. The row is therefore granted on the server, and the home visit brings it to the
        // client before the choice is made.
        Server.Controls.ChangePlayerRows(UserDM.UserId, [new StoredRow("user_background_image_by_id", 1, new JsonObject { ["acquired_at"] = 1 })]);
        VisitHome();
        var done = false;
        HomeBackgroundDM.UpdateHomeNormalBackground(IdolId, HomeBackgroundDM.GetHomeBackgroundListAll(IdolId)[0], () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the multi-colour choice");

        // The stored choice is background 1, but what shows is the favourite's own system
        // background, 1 + 1 = 2. Its picture comes through the system path, not through the image
        // path that picture 101 used.
        Assert.Equal(IdolId + 1, HomeBackgroundDM.GetHomeBackground()!.Id);
        Assert.Equal("Textures/Background/UI/ui_bg_0001_01", new BackgroundTheme().SystemImageBackgroundPath);
    }

    [Fact]
    public void ABackgroundThePlayerLacksIsRefusedAndNothingChanges()
    {
        var called = false;
        HomeBackgroundDM.UpdateHomeNormalBackground(IdolId, HomeBackgroundDM.GetHomeBackgroundList(IdolId).Single(content => content.Id == 105), () => called = true);
        // A refusal shows as a terminal reaction, and the callback is not run, so the wait has
        // nothing else to look for.
        WaitFor(() => Reactions.Terminals > 0, "the refusal");

        Assert.False(called);
        Assert.Equal(0, UserDM.UserIdolByIdolId[IdolId]!.SelectedBackgroundImageId);
    }

    [Fact]
    public void ARandomSetIsStoredAndTheServersPickShows()
    {
        var done = false;
        // Storing the set and switching the kind to Random are two separate requests. The flag is
        // cleared between them, because a value left over from the first would end the second wait
        // at once.
        HomeBackgroundDM.UpdateHomeRandomBackground(IdolId, [101, 103], () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the random set");
        done = false;
        HomeBackgroundDM.UpdateBackgroundType(IdolId, BackgroundType.Random, () => done = true);
        WaitFor(() => done || Reactions.Terminals > 0, "the random kind");
        List<int>? set = null;
        HomeBackgroundDM.GetHomeRandomBackgroundList(IdolId, ids => set = ids);
        WaitFor(() => set is not null || Reactions.Terminals > 0, "the random set's list");

        Assert.Equal([101, 103], set!);
        // The server picks the picture, so the test can require membership of the set but no
        // particular id.
        Assert.Contains(HomeBackgroundDM.GetHomeBackground()!.Id, set!);
    }

    [Fact]
    public void TheCameraStartsWithTheFavouriteAloneAndSendsOnlyAChange()
    {
        // A secondary id of 0 means that no second idol is chosen, and GetSelectedIdol then holds
        // one entry.
        Assert.Equal((IdolId, 0, true), (IdolCameraDM.GetPrimaryIdolId(), IdolCameraDM.GetSecondaryIdolId(), IdolCameraDM.ExistsOnlyFavoriteIdol()));
        Assert.Single(IdolCameraDM.GetSelectedIdol());
        var before = Received("/idol/changeIdolCamera").Count;
        var called = false;
        // The pair equals the current one, so the callback runs before the call returns and no
        // request is sent. That is why the test checks the flag without pumping frames.
        IdolCameraDM.UpdateSelectedIdol(IdolId, 0, () => called = true);
        Assert.True(called);
        Assert.Equal(before, Received("/idol/changeIdolCamera").Count);

        called = false;
        IdolCameraDM.UpdateSelectedIdol(3, 0, () => called = true);
        WaitFor(() => called || Reactions.Terminals > 0, "the camera choice");
        // The secondary id of 0 is left out of the request body altogether. Single also confirms
        // that the unchanged choice above sent nothing.
        Assert.DoesNotContain("secondary_idol_id", Received("/idol/changeIdolCamera").Single().Body, StringComparison.Ordinal);
        Assert.Equal((3, 0), (IdolCameraDM.GetPrimaryIdolId(), IdolCameraDM.GetSecondaryIdolId()));

        called = false;
        IdolCameraDM.UpdateSelectedIdol(3, 5, () => called = true);
        WaitFor(() => called || Reactions.Terminals > 0, "the two-idol camera choice");
        Assert.Equal([3, 5], IdolCameraDM.GetSelectedIdol().Select(idol => idol.IdolId));
    }

    [Fact]
    public void WithEffectsOffTheCameraLoadsNoEffect()
    {
        // The choice of picture 101 is written straight into the server's idol row, so the test
        // depends on the home visit and not on the update call.
        Server.Controls.ChangePlayerRows(UserDM.UserId, [PlayerSeed.Idol(IdolId, selectedBackgroundImageId: 101)]);
        VisitHome();

        Assert.Equal("effect/bg_snow", IdolCameraDM.GetBackgroundEffectPath());
        HomeBackgroundDM.SetHomeEffectEnabled(false);
        // With effects switched off the path is null, although picture 101 stays selected and its
        // effect is owned.
        Assert.Null(IdolCameraDM.GetBackgroundEffectPath());
    }

    /// <summary>
    /// Builds a query with one condition under one filter kind, so a test's result depends on that
    /// condition and the sorter alone.
    /// </summary>
    private static FilterSorterQuery Query(FilterCondType kind, IFilterSorterCondition condition, SortCond sorter, SortOrder order) =>
        new(new() { [kind] = [condition] }, new SorterInfoCondition(sorter), order);

    private static StoredRow Owned(int id, long acquiredAt) => new("user_background_image_by_id", id, new JsonObject { ["acquired_at"] = acquiredAt });
}
