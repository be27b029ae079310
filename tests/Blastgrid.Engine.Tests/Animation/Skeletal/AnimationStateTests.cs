/*
 * Checks how AnimationState moves tracks through time, queues entries, raises Complete and poses a
 * skeleton. Each test gets its own state over the fixture's avatar, steps it with Update and
 * compares the completions recorded by the constructor's handler. Tests that look at bones call
 * Apply after Update to carry the track's pose to the skeleton. The expected times follow from the
 * fixture, where walk ends at 1 s and jump at 0.5 s.
 */
using Blastgrid.Engine.Animation.Skeletal;

namespace Blastgrid.Engine.Tests.Animation.Skeletal;

public sealed class AnimationStateTests
{
    private readonly SkeletonData m_Avatar = SkeletalFixture.Avatar();
    private readonly AnimationState m_State;
    private readonly List<string> m_Completed = [];

    public AnimationStateTests()
    {
        m_State = new AnimationState(m_Avatar);
        // The first finished loop of walk on track 2 is recorded as "walk@2#1".
        m_State.Complete += e => m_Completed.Add($"{e.Animation.Name}@{e.TrackIndex}#{e.LoopCount}");
    }

    [Fact]
    public void ALoopingEntryCompletesAtEveryLoopCountingFromOne()
    {
        m_State.SetAnimation(2, "walk", loop: true);

        // Twelve steps of 0.25 s make 3 s, which is three ends of the one-second walk.
        for (var i = 0; i < 12; i++)
        {
            m_State.Update(0.25f);
        }
        Assert.Equal(["walk@2#1", "walk@2#2", "walk@2#3"], m_Completed);

        // A long frame that spans two loop ends reports both.
        m_State.Update(2.25f);
        // The single step goes from 3 s to 5.25 s and so passes the loop ends at 4 s and 5 s.
        Assert.Equal(["walk@2#1", "walk@2#2", "walk@2#3", "walk@2#4", "walk@2#5"], m_Completed);
    }

    [Fact]
    public void AnAddedEntryStartsWhenANonLoopingOneEndsAndCompletesOnItsOwn()
    {
        m_State.SetAnimation(0, "jump", loop: false);
        var walk = m_State.AddAnimation(0, "walk", loop: false);

        m_State.Update(0.25f);
        Assert.Equal("jump", m_State.GetCurrent(0)!.Animation.Name);

        // The track reaches 0.625 s, 0.125 s past the end of jump. That remainder must carry over
        // to walk rather than be lost.
        m_State.Update(0.375f);
        Assert.Same(walk, m_State.GetCurrent(0));
        Assert.Equal(0.125f, walk.TrackTime, 4);
        Assert.Equal(["jump@0#1"], m_Completed);

        m_State.Update(1);
        Assert.Equal(["jump@0#1", "walk@0#1"], m_Completed);
    }

    [Fact]
    public void AnEntryAddedAfterALoopingOneWaitsForTheLoopInProgress()
    {
        m_State.SetAnimation(0, "walk", loop: true);
        // At 1.5 s one loop is complete and the second is half done, so the queued jump has to
        // wait until 2 s.
        m_State.Update(1.5f);
        var jump = m_State.AddAnimation(0, "jump", loop: false);

        m_State.Update(0.25f);
        Assert.Equal("walk", m_State.GetCurrent(0)!.Animation.Name);

        // The total is now 2.25 s, so jump has taken over at 2 s and is 0.25 s in.
        m_State.Update(0.5f);
        Assert.Same(jump, m_State.GetCurrent(0));
        Assert.Equal(0.25f, jump.TrackTime, 4);
        Assert.Equal(["walk@0#1", "walk@0#2"], m_Completed);
    }

    [Fact]
    public void ClearTrackStopsItsEventsAndReturnsWhatItKeyedToTheSetUpPose()
    {
        var skeleton = new Skeleton(m_Avatar);
        m_State.SetAnimation(0, "walk", loop: true);
        m_State.Update(0.5f);
        m_State.Apply(skeleton);
        Assert.Equal(2, skeleton.FindBone("body")!.X, 3);

        // The track is cleared at 0.5 s, before its first loop end. The 5 s that follow would have
        // completed several loops had the entry stayed.
        m_State.ClearTrack(0);
        m_State.Update(5);
        m_State.Apply(skeleton);

        Assert.Empty(m_Completed);
        Assert.Null(m_State.GetCurrent(0));
        Assert.Equal(0, skeleton.FindBone("body")!.X);
    }

    [Fact]
    public void AHigherTrackPosesOverALowerOneAndTheLowerShowsAgainWhenItStops()
    {
        var skeleton = new Skeleton(m_Avatar);
        m_State.SetAnimation(0, "walk", loop: true);
        m_State.SetAnimation(1, "jump", loop: false);
        m_State.Update(0.5f);
        m_State.Apply(skeleton);
        var body = skeleton.FindBone("body")!;
        // Jump keys both axes, so its x of 0 replaces walk's 2, and its y of 10 is added to the
        // body's set-up y of 10.
        Assert.Equal((0f, 20f), (body.X, body.Y));

        m_State.ClearTrack(1);
        m_State.Apply(skeleton);

        // The bone fetched earlier is read again, since Apply poses the same skeleton in place.
        // Walk is still at 0.5 s, halfway to x 4.
        Assert.Equal((2f, 10f), (body.X, body.Y));
    }
}
