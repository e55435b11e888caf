/*
 * Turns a row of the map table, with its separately named coordinates, into the DataStartPosition
 * object with indexed places. ToStartPosition builds one set of places for the fighting units and
 * one for the supports, and Fill copies the points into them.
 */
namespace TideLark.Data.Master;

partial class MasterMapDataEntity
{
    public DataStartPosition ToStartPosition()
    {
        var units = new DataStartPosition.DataPlaces();
        Fill(
            units.Player,
            (own.no_1_x, own.no_1_z),
            (own.no_2_x, own.no_2_z),
            (own.no_3_x, own.no_3_z),
            (own.no_4_x, own.no_4_z),
            (own.no_5_x, own.no_5_z)
        );
        Fill(
            units.Enemy,
            (enemy.no_1_x, enemy.no_1_z),
            (enemy.no_2_x, enemy.no_2_z),
            (enemy.no_3_x, enemy.no_3_z),
            (enemy.no_4_x, enemy.no_4_z),
            (enemy.no_5_x, enemy.no_5_z)
        );

        // Supports use only the Player side, in the order front, middle, back at indexes 0, 1 and
        // 2.
        var supports = new DataStartPosition.DataPlaces();
        Fill(
            supports.Player,
            (friend.front_x, friend.front_z),
            (friend.middle_x, friend.middle_z),
            (friend.back_x, friend.back_z)
        );

        return new()
        {
            PositionID = id,
            RoadWidth = width,
            RoadDistance = distance,
            PlaceList = units,
            SupportList = supports,
        };
    }

    /// <summary>
    /// Writes into the elements the array already has, so it must be at least as long as the
    /// points. The unit numbered 1 lands at index 0.
    /// </summary>
    static void Fill(DataStartPosition.DataPlace[] places, params ReadOnlySpan<(int X, int Z)> points)
    {
        for (var i = 0; i < points.Length; i++)
            (places[i].X, places[i].Z) = points[i];
    }
}
