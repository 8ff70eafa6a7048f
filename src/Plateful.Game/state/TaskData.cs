/*
 * Plain mutable records for an arena's tasks; the list and texts start empty rather than null, so
 * a new record can be read at once.
 */
namespace Plateful.Game.State;

/// <summary>One arena's tasks.</summary>
public sealed class TaskData
{
    public List<TaskClass> taskList = new();
}

/// <summary>One task's texts and rewards.</summary>
public sealed class TaskClass
{
    /// <summary>The game-state key of the task's record.</summary>
    public string levelKey = "";
    public string taskTitle = "";
    public string taskDescription = "";
    public string claimedGold = "";
    public string claimedXP = "";

    /// <summary>
    /// A serializer such as System.Text.Json creates the record through this constructor and then
    /// fills the public fields.
    /// </summary>
    public TaskClass()
    {
    }

    public TaskClass(string levelKey, string taskTitle, string taskDescription, string claimedGold, string claimedXP)
    {
        this.levelKey = levelKey;
        this.taskTitle = taskTitle;
        this.taskDescription = taskDescription;
        this.claimedGold = claimedGold;
        this.claimedXP = claimedXP;
    }
}
