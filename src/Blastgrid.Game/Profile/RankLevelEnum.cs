/*
 * Numbers the ranks from 0 (Recruit) to 21 (ArmyGeneral) without a gap, so comparing two values
 * compares the ranks, and a number above 21 can still be cast to this type.
 */
namespace Blastgrid.Profile;

/// <summary>The 22 named ranks; experience beyond the last gives higher, unnamed values.</summary>
public enum RankLevelEnum
{
    Recruit = 0,
    Private = 1,
    Corporal = 2,
    Sergeant = 3,
    StaffSergeant = 4,
    MasterSergeant = 5,
    SergeantMajor = 6,
    SecondLieutenant = 7,
    FirstLieutenant = 8,
    Captain = 9,
    SeniorCaptain = 10,
    TopCaptain = 11,
    Major = 12,
    LieutenantColonel = 13,
    Colonel = 14,
    SeniorColonel = 15,
    TopColonel = 16,
    BrigadierGeneral = 17,
    MajorGeneral = 18,
    LieutenantGeneral = 19,
    General = 20,
    ArmyGeneral = 21,
}
