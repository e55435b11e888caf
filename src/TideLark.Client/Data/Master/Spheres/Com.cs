namespace TideLark.Data.Master;

/// <summary>The materials and gold that synthesising a sphere costs.</summary>
public sealed class Com
{
    public int material_id_3;
    public int material_id_4;
    public int material_id_1;
    public int material_id_2;
    public int money;
    public int material_num_4;
    public int material_num_3;
    public int material_num_2;
    public int material_num_1;
}
