namespace SampleFacts;

/// <summary>How often a shop product may be bought: without limit, once as a beginner, or a number of times per game day, week, month or ever.</summary>
public enum ShopLimit
{
    None,
    NewCommer,
    Day,
    Week,
    Month,
    Total,
}
