Console.WriteLine("motorbike");
