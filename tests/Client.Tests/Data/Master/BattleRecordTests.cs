/*
 * Checks the small pieces of logic inside the data records: adding and cutting stats, cloning,
 * turning stored whole numbers into offsets, and finding a motion by name. Each test builds its
 * records in place, without any service, so they do not depend on one another.
 */
namespace TideLark.Tests.Data;

/// <summary>The little behaviour that stat blocks and battle records have.</summary>
public sealed class BattleRecordTests
{
    [Fact]
    public void Cutting_stops_at_zero_except_for_negations()
    {
        // hp goes 5 + 5 - 3 = 7, while atk would go 1 - 9 = -8 and is held at 0. Inv has no such
        // floor and keeps 3 - 5 = -2.
        var basic = new Basic { hp = 5, atk = 1 }
            .Add(new() { hp = 5 })
            .Cut(new() { hp = 3, atk = 9 });

        Assert.Equal((7, 0), (basic.hp, basic.atk));
        Assert.Equal(
            -2,
            new Inv { all = 3 }
                .Cut(new() { all = 5 })
                .all
        );
    }

    [Fact]
    public void A_clone_shares_nothing_with_its_source()
    {
        var attack = new DataAttack { Damage = 9, TargetValue = [3, 1] };
        var skill = new DataSkill { Level = 3 };
        var start = new DataStartPosition { PlaceList = new() };

        var clone = attack.Clone();
        // Writes 7 into an array, a nested record and a deeper list of the clones in one go. The
        // sources must keep their own values, so a clone that copied references would show the 7
        // below.
        clone.TargetValue![0] = clone.DamageParam.Duration = start.Clone().PlaceList!.Enemy[9].X = 7;

        Assert.Equal(
            (9, 3, 0, 0),
            (clone.Damage, attack.TargetValue[0], attack.DamageParam.Duration, start.PlaceList.Enemy[9].X)
        );
        // A list that was not set stays null in the clone and does not make cloning fail.
        Assert.True(skill.Clone() is { Level: 3, MotionStates: null });
    }

    /// <summary>
    /// The same stored 5000 is read on two scales: as a rotation it is hundredths, giving 50, and
    /// as a look-at offset it is ten-thousandths, giving 0.5. The one not in use is 0, and a scale
    /// that was not given is 1.
    /// </summary>
    [Theory]
    [InlineData(0, 50f, 0f)]
    [InlineData(1, 0f, 0.5f)]
    public void Rotation_numbers_become_a_look_at_offset_when_there_is_a_target(
        int target,
        float rotation,
        float lookAt
    )
    {
        var effect = new DataEffectRecord { TargetLookAt = target, OffsetRotationData = [5000, 0, 0] };

        Assert.Equal((rotation, lookAt, 1f), (effect.OffsetRotation.X, effect.OffsetLookAt.X, effect.OffsetScale.Z));
    }

    [Fact]
    public void The_first_motion_of_a_name_wins_until_the_asset_is_cleared()
    {
        var motions = new JsonSerializerByProduct().Deserialize<DataMotionTrans>(
            """{"list":[{"Name":"run","Trans":[1]},{"Name":"run","Trans":[2]}]}"""
        );

        // The lookup before Clear matters: whatever GetParam keeps from it has to go as well, or
        // the last check would still find the motion.
        Assert.Equal([1], motions.GetParam("run")!.Trans);
        Assert.Null(motions.GetParam("walk"));
        motions.Clear();
        Assert.Null(motions.GetParam("run"));
    }
}
