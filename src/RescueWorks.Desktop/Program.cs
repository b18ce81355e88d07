// Prints the name RescueWorks to the console and then ends.
System.Console.WriteLine("RescueWorks");
